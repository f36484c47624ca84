using Engine;

namespace Varnholt.Core;

/// <summary>What an editor tool keeps for the whole team.</summary>
public abstract class SharedData : SettingsAsset;
