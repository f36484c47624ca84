namespace Varnholt.Outra.SocialHub;

/// <summary>The platform's current activity, as far as sharing needs it: it starts the share chooser.</summary>
public interface IShareActivity
{
    void StartActivity(ShareIntent chooser);
}
