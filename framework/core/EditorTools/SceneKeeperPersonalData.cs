/*
 * Plain data added to PersonalData: a name, two switches and four string lists, which start empty
 * rather than null.
 */
namespace Varnholt.Core;

public class SceneKeeperPersonalData : PersonalData
{
    public string DebugExperienceName = "";
    public bool IsDebug;
    public bool IsAutoSave;
    public List<string> LoadedScenePathsInHierarchy = [];
    public List<string> UnloadedScenePathsInHierarchy = [];
    public List<string> ExpandedSceneNames = [];
    public List<string> ExpandedGameObjectNames = [];
}
