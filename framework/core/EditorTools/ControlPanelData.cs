using Engine;

namespace Varnholt.Core;

/// <summary>The control panel's development settings: the scene to debug, a stage to jump to.</summary>
public abstract class ControlPanelData : SettingsAsset
{
    public string DebugScenePath = "";
    public string Prefix = "";
    public bool EnableTargetStage;
    public int TargetStageIndex;
}
