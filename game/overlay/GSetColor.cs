/*
 * Assigns one colour to the title, the counter, the score texts, the finish banner and the result
 * panel's labels and values; each text is named here, so a further one needs its own line.
 */
using Engine;
using Varnholt.Core;

namespace Game.Overlay;

/// <summary>Gives the game's colour to every text that carries it.</summary>
public class GSetColor : Gear<SceneGame>
{
    public void Set(Color color)
    {
        var domain = Domain;
        domain.TextGameTitle.Color = color;
        domain.TextNumGames.Color = color;
        // Colours each slot, including those the current game leaves unfilled.
        foreach (var text in domain.TextScores)
            text.Color = color;
        domain.TextFinish.Color = color;
        domain.TextResult.Color = color;
        domain.TextMonthLabel.Color = color;
        domain.TextMonth.Color = color;
        domain.TextMonthColon.Color = color;
        domain.TextBestLabel.Color = color;
        domain.TextBest.Color = color;
        domain.TextBestColon.Color = color;
    }
}
