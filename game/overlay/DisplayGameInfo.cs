using Varnholt.Core;

namespace Game.Overlay;

/// <summary>The counter and the running time; Flash's response times each in a slot of their own.</summary>
public class DisplayGameInfo : Gear<SceneGame>
{
    public const string FORMAT_RUNNING_TIME = "0.00";
    public const string FORMAT_TIME = "0.000";
    public const string ZERO_TIME = "0.000";

    public void DisplayGameTimes(int times) => Domain.TextNumGames.Value = times + "/" + Domain.NumGameTimes;

    public void DisplaySingleScore(float score) => Domain.TextScores[0].Value = RunningTimeTexts.Of(score);

    /// <summary>Score text number <paramref name="count"/>, counted from 1, and the counter.</summary>
    public void DisplayMultiScores(int count, float score)
    {
        if (count < 1)
            return;
        Domain.TextScores[count - 1].Value = score.ToString(FORMAT_TIME);
        DisplayGameTimes(count);
    }
}
