namespace Engine;

/// <summary>
/// Optional base of a settings asset (a JSON file under the resources root mapped onto its class):
/// it gives the asset its name, the file name without extension, which plain records do not carry.
/// </summary>
public abstract class SettingsAsset
{
    /// <summary>A property, so never part of the asset's JSON.</summary>
    public string Name { get; set; } = "";
}
