/*
 * Switches all score texts on or off together through their Enabled flag.
 */
using Varnholt.Core;

namespace Game.Overlay;

public class GSetActiveTextScores : Gear<SceneGame>
{
    public void Set(bool isActive)
    {
        foreach (var text in Domain.TextScores)
            text.Enabled = isActive;
    }
}
