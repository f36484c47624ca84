using System.Numerics;

namespace Varnholt.Core;

/// <summary>The screens settings asset "Kernel/VistraSettings"; asset fields hold resource paths.</summary>
public class VistraSettings
{
    public string SpriteSplash = "";
    public Vector2 ReferenceResolutionPortrait;
    public Vector2 ReferenceResolutionLandscape;

    /// <summary>Template paths of the transition curtains, by transition index.</summary>
    public string[] PrArrTransition = [];

    public ScreenOffsets ScreenTypeOffsetsDefault;
}
