namespace Game.Online;

/// <summary>The ranking of one game and term, rows in the order the service sends them.</summary>
[Serializable]
public class Rank
{
    public int gameType;
    public int termType;
    public List<RankRecord> rankRecords = [];
}
