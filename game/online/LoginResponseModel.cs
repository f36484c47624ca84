/*
 * Carries the login reply; VriskCall.Login keeps its userId only when none was stored.
 */
namespace Game.Online;

[Serializable]
public class LoginResponseModel : BaseModel
{
    public string? userId;
    public string? name;
}
