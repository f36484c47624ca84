namespace Game.Online;

[Serializable]
public class LoginRequestModel : BaseModel
{
    /// <summary>The stored id, or "" to be given a new one.</summary>
    public string userId;

    public LoginRequestModel(string userId) => this.userId = userId;
}
