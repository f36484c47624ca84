namespace Game.Online;

/// <summary>One row of a ranking.</summary>
[Serializable]
public class RankRecord
{
    public string userId = "";
    public string name = "";
    public float score;
    public int rank;
}
