using Engine;
using Varnholt.Core;

namespace Desktop;

/// <summary>
/// For development: once the boot has brought the game to "Select" (logged in as ever), switches straight to
/// <see cref="Experience"/> with the instant curtain, and stays idle.
/// </summary>
public sealed class ExperienceStart : Behaviour
{
    public const string SELECT_EXPERIENCE_NAME = "Select";

    public string Experience = "";

    protected internal override void Update()
    {
        if (V.Domain<Vistra>() is not { } screens
            || screens.CurrentExperience?.Name != SELECT_EXPERIENCE_NAME
            || screens.ExperienceState != ExperienceState.Ready)
            return;
        Enabled = false;
        if (!screens.ExperienceDict.ContainsKey(Experience))
        {
            ErrorChannel.Report($"ExperienceStart: there is no experience \"{Experience}\"; staying on {SELECT_EXPERIENCE_NAME}.");
            return;
        }
        screens.Gear<GRequestExperience>()!.Request(Experience, 0, false);
    }
}
