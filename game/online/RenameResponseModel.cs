namespace Game.Online;

[Serializable]
public class RenameResponseModel : BaseModel
{
    public string? userId;

    /// <summary>The name as the service stored it.</summary>
    public string? name;
}
