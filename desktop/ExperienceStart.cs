using Engine;
using Game.Online;
using Varnholt.Core;

namespace Desktop;

/// <summary>
/// For development: once the Boot experience is up, logs in to the ranking service as the boot scene would,
/// then switches straight to <see cref="Experience"/> with the instant curtain, and stays idle.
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
        V.StartCoroutine(() => LoginThenSwitch(screens));
    }

    System.Collections.IEnumerator LoginThenSwitch(Vistra screens)
    {
        yield return VriskCall.Login();
        screens.Gear<GRequestExperience>()!.Request(Experience, 0, false);
    }
}
