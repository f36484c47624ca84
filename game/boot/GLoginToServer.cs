using System.Collections;
using Engine;
using Game.Online;
using Varnholt.Core;

namespace Game.Boot;

/// <summary>
/// The boot's login. A login that gets no usable reply is tried again a few times after a short wait; then the
/// game goes on offline with whatever id is stored, so the boot never waits on the service for good.
/// </summary>
public class GLoginToServer : Gear<SceneBoot>
{
    public const int LOGIN_ATTEMPTS = 3;

    /// <summary>Seconds of real time between two attempts.</summary>
    public const float LOGIN_RETRY_WAIT = 1f;

    /// <summary>Ends when the id and name are stored, or when the last attempt has failed.</summary>
    public IEnumerator Login()
    {
        for (var attempt = 1; attempt <= LOGIN_ATTEMPTS; attempt++)
        {
            LoginResponseModel? reply = null;
            yield return VriskCall.Login(r => reply = r);
            if (reply is not null)
                yield break;
            Deb.LogWarning($"The login found no usable reply (attempt {attempt} of {LOGIN_ATTEMPTS}).");
            if (attempt < LOGIN_ATTEMPTS)
                yield return new WaitForSecondsRealtime(LOGIN_RETRY_WAIT);
        }
    }
}
