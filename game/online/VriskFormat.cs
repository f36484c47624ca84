namespace Game.Online;

/// <summary>The texts of ranks, counts and results, in the current culture; -1 (no data) shows as "-".</summary>
public static class VriskFormat
{
    /// <summary>A rank or participant count, "###,##0".</summary>
    public static string Count(int value) => value == -1 ? VriskDef.TEXT_NO_DATA : value.ToString(VriskDef.FORMAT_RANKING);

    /// <summary>A result in seconds, "#0.000".</summary>
    public static string Score(float value) => value == -1f ? VriskDef.TEXT_NO_DATA : value.ToString(VriskDef.FORMAT_SCORE);

    /// <summary>"rank/participants" of a record; "-/-" without one.</summary>
    public static string RankOf(Record? record) =>
        record is null ? RankOf(-1, -1) : RankOf(record.rank, record.numParticipants);

    public static string RankOf(int rank, int numParticipants) => Count(rank) + "/" + Count(numParticipants);
}
