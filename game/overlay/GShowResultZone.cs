using System.Collections;
using Engine;
using Engine.UI;
using Game.Online;
using Varnholt.Core;

namespace Game.Overlay;

/// <summary>
/// The result: the banner leaves upwards while the panel comes up with the time and the monthly and all-time rank
/// among all participants; then the rotation's interstitial or its next bottom rectangle.
/// </summary>
public class GShowResultZone : Gear<SceneGame>
{
    public const float TRAP_ZONE_DELAY = 0.5f;

    /// <param name="records">The register reply's records; none when the register call brought no reply.</param>
    public void Show(float score, Record[]? records)
    {
        var domain = Domain;
        var height = GHideResultZone.ScreenHeight;
        domain.ButtonClose.GameObject.SetActive(false);
        domain.RectTransformFinishZone.AnchorMoveYTo(height, VriskDef.RESULT_ANIMATION_TIME);
        domain.RectTransformResultZone.AnchorMoveYTo(0f, VriskDef.RESULT_ANIMATION_TIME);
        domain.TextResult.Value = score.ToString(DisplayGameInfo.FORMAT_TIME);
        domain.TextMonth.Value = VriskFormat.RankOf(First(records, TermType.Monthly));
        domain.TextBest.Value = VriskFormat.RankOf(First(records, TermType.Best));

        var rotation = OverlayAds.Rotation;
        if (rotation.IsNextTrap)
        {
            OverlayAds.Interstitial.Show(OverlayAds.PLACEMENT_NAME);
        }
        else
        {
            rotation.Show();
            domain.GoTrapZone.SetActive(false);
        }
    }

    /// <summary>No step of the overlay starts it: the trap zone stays hidden in the game's flow.</summary>
    public IEnumerator ShowTrapZone()
    {
        yield return new WaitForSeconds(TRAP_ZONE_DELAY);
        Domain.GoTrapZone.SetActive(true);
        OverlayAds.Rotation.Show();
    }

    static Record? First(Record[]? records, TermType termType) =>
        records is null ? null : VriskDef.SearchRecords(records, termType).FirstOrDefault();
}
