/*
 * Pins down the serialized field names, and their order, of three editor data types, together with
 * a few attribute defaults and constants, so that renaming, reordering or adding a serialized
 * field there fails the test.
 */
using Engine;
using Varnholt.Core;

namespace Framework.Tests.EditorTools;

public class EditorRecordTests
{
    [Fact]
    public void TheRecordsAndAttributesCarryTheirFieldsInOrder()
    {
        // Asks the engine's own serializer for the fields instead of using plain reflection, so
        // the lists below hold what gets serialized, in that order.
        string[] Fields(Type type) => [.. Engine.Serialization.SerializedFields.Of(type).Select(f => f.Name)];

        Assert.Equal(
        [
            "ScrollPos", "GadgetExpandedDict", "DebugExperienceName", "IsDebug", "IsAutoSave", "LoadedScenePathsInHierarchy",
            "UnloadedScenePathsInHierarchy", "ExpandedSceneNames", "ExpandedGameObjectNames",
        ], Fields(typeof(SceneKeeperPersonalData)));
        Assert.Equal(["ScrollPos", "GadgetExpandedDict", "PathSaveScreenshots"], Fields(typeof(PortalPersonalData)));
        Assert.Equal(["DebugScenePath", "Prefix", "EnableTargetStage", "TargetStageIndex"], Fields(typeof(ControlPanelData)));
        Assert.NotNull(new PortalPersonalData().GadgetExpandedDict);
        Assert.Equal(-1, new SeparatorAttribute("Sound").Order);
        Assert.Equal(("Sound", 0), (new SeparatorAttribute("Sound").Title, new ElementNameAttribute(true, "A", "B").Order));
        Assert.Equal(["A", "B"], new ElementNameAttribute(true, "A", "B").ElementNames);
        Assert.Equal(new Color32(239, 80, 80, 255), PeripheralDef.COLOR_DEFAULT_RED);
        Assert.Equal("ResourcesEditor/", PeripheralDef.PATH_RESOURCES_EDITOR_ROOT);
    }
}
