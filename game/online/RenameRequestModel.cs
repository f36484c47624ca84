/*
 * Carries a new name, which VriskCall.Rename passes only after PlayerName has accepted it.
 */
namespace Game.Online;

[Serializable]
public class RenameRequestModel : BaseModel
{
    public string userId;
    public string name;

    public RenameRequestModel(string userId, string name)
    {
        this.userId = userId;
        this.name = name;
    }
}
