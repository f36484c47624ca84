using Engine;
using Varnholt.Core;

namespace Desktop;

/// <summary>
/// For development: once the Boot experience is up, switches straight to <see cref="Experience"/>
/// with the instant curtain, then stays idle.
/// </summary>
public sealed class ExperienceStart : Behaviour
{
    public string Experience = "";

    protected internal override void Update()
    {
        if (V.Domain<Vistra>() is not { } screens
            || screens.CurrentExperience?.Name != VDef.BOOT_EXPERIENCE_NAME
            || screens.ExperienceState != ExperienceState.Ready)
            return;
        Enabled = false;
        if (!screens.ExperienceDict.ContainsKey(Experience))
        {
            ErrorChannel.Report($"ExperienceStart: there is no experience \"{Experience}\"; staying on {VDef.BOOT_EXPERIENCE_NAME}.");
            return;
        }
        screens.Gear<GRequestExperience>()!.Request(Experience, 0, false);
    }
}
