using System.Collections;
using Game.Online;
using Varnholt.Core;

namespace Game.Select;

/// <summary>The player's records for the cards; the select screen lets their handle go, so the next visit asks afresh.</summary>
public class DownloadUserScore : Gear<SceneSelect>
{
    public IEnumerator Download() => VriskCall.GetRecords(reply => Domain.Records = reply?.records);

    public void Unload() => V.Domain<Stashel>()!.Gear<GUnload>()!.Unload(VriskDef.URL + VriskCall.PATH_GET_RECORDS);
}
