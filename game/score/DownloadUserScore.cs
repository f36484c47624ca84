using System.Collections;
using Game.Online;
using Varnholt.Core;

namespace Game.Score;

/// <summary>The player's records; their handle stays registered, so the next download is answered from it.</summary>
public class DownloadUserScore : Gear<SceneScore>
{
    public IEnumerator Download() => VriskCall.GetRecords(reply => Domain.Records = reply?.records);
}
