namespace Varnholt.Core;

/// <summary>The screens module's domain, reached through the hub.</summary>
public class Vistra : ObjectDomain
{
    public ExperienceState ExperienceState = ExperienceState.Ready;
}
