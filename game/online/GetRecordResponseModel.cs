namespace Game.Online;

[Serializable]
public class GetRecordResponseModel : BaseModel
{
    public string? userId;

    /// <summary>One record per game and term.</summary>
    public List<Record>? records;
}
