using Engine;

namespace Varnholt.UI;

/// <summary>A settings asset of colours that the spinners cycle through.</summary>
public class ColorList : SettingsAsset
{
    public Color[] Colors = [];
}
