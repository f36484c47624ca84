using System.Numerics;
using Engine;

namespace Varnholt.Core;

/// <summary>What one developer's editor tool remembers: its scroll position and which gadgets are open.</summary>
public abstract class PersonalData : SettingsAsset
{
    public Vector2 ScrollPos;
    public StringBoolDictionary GadgetExpandedDict = [];
}
