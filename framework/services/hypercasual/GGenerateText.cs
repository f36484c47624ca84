/*
 * Builds level texts from the domain's progress. The title counts cleared levels, while the scene
 * name uses the stage number from GProgress, so the two numbers can differ.
 */
using System.Globalization;
using Varnholt.Core;

namespace Varnholt.HyperCasual;

public class GGenerateText : Gear<HyperCasual>
{
    /// <summary>The level shown to the player, one past the cleared levels.</summary>
    public string GenerateDisplayLevel() => (Domain.NumClearedLevels + 1).ToString(CultureInfo.InvariantCulture);

    public string GenerateTitleLevel() => HyperCasualDef.TITLE_LEVEL_PREFIX + GenerateDisplayLevel();

    public string GenerateSceneNameLevel() =>
        HyperCasualDef.SCENE_NAME_PREFIX + Domain.Gear<GProgress>()!.GetPlayingStageNo().ToString(HyperCasualDef.SCENE_NUMBER_FORMAT, CultureInfo.InvariantCulture);
}
