using Ranking.Wire;

namespace Ranking;

/// <summary>What a register request says was played: one game and one time, repeated per term.</summary>
internal static class PlayedResult
{
    public const float MaxSeconds = 3600;

    /// <summary>
    /// Reads the game and time from the request's records: at least one, all for one game and time,
    /// each for the all-time or the monthly term.
    /// </summary>
    public static bool TryRead(List<Record> records, out GameType game, out float time)
    {
        game = default;
        time = default;
        if (records.Count == 0 || records.Any(record => record is null))
        {
            return false;
        }

        var first = records[0];
        time = first.Score;
        return WireCode.TryGame(first.GameType, out game)
            && records.All(record =>
                record.GameType == first.GameType
                && record.Score.Equals(first.Score)
                && record.TermType is 1 or 2);
    }

    public static bool IsAcceptedTime(float seconds) => float.IsFinite(seconds) && seconds > 0 && seconds <= MaxSeconds;
}
