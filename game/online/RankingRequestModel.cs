namespace Game.Online;

[Serializable]
public class RankingRequestModel : BaseModel
{
    /// <summary>Never filled; goes out as [].</summary>
    public List<Record>? records;
}
