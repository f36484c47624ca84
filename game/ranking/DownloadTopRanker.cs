/*
 * Fetches the top ranks into the domain, then unloads what was requested; without a reply Ranks
 * becomes null, which ConstructRanking shows as empty pages.
 */
using System.Collections;
using Game.Online;
using Varnholt.Core;

namespace Game.Ranking;

public class DownloadTopRanker : Gear<SceneRanking>
{
    public IEnumerator Download()
    {
        yield return VriskCall.TopRanks(reply => Domain.Ranks = reply?.ranks);
        Unload();
    }

    public void Unload() => V.Domain<Stashel>()!.Gear<GUnload>()!.Unload(VriskDef.URL + VriskCall.PATH_TOP_RANKS);
}
