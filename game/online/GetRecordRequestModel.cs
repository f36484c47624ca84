/*
 * Carries the user id whose records VriskCall.GetRecords asks for.
 */
namespace Game.Online;

[Serializable]
public class GetRecordRequestModel : BaseModel
{
    public string userId;

    public GetRecordRequestModel(string userId) => this.userId = userId;
}
