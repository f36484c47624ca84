using Engine;

namespace Varnholt.Core;

/// <summary>A named set of scenes, loaded additively beside the first scene; the asset's name is the experience's.</summary>
public class Experience : SettingsAsset
{
    /// <summary>Scene paths in load order.</summary>
    public string[] ScenePaths = [];

    /// <summary>The engine's text form of an asset: its name, then its type in parentheses.</summary>
    public override string ToString() => $"{Name} ({GetType().Name})";
}
