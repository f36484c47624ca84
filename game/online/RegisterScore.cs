using System.Collections;
using Varnholt.Core;

namespace Game.Online;

/// <summary>Registers a finished game's result; any domain can carry it.</summary>
public class RegisterScore : Gear<IBaseDomain>
{
    /// <summary>The reply of this domain's latest register call; none before the first and after one without a usable reply.</summary>
    public RegisterRecordResponseModel? RegisterRecordResponseModel;

    /// <summary>Ends when the reply is stored.</summary>
    public IEnumerator Register(GameType gameType, float score) =>
        VriskCall.Register(gameType, score, reply => RegisterRecordResponseModel = reply);
}
