namespace Game.Online;

[Serializable]
public class RegisterRecordResponseModel : BaseModel
{
    public string? userId;

    /// <summary>The played game's all-time and monthly records, with rank and participants.</summary>
    public List<Record>? records;
}
