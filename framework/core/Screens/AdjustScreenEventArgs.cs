using System.Numerics;

namespace Varnholt.Core;

/// <summary>The payload of the adjust-screen event: the orientation class and its reference resolution.</summary>
public class AdjustScreenEventArgs(bool isPortrait, Vector2 referenceResolution) : EventArgs
{
    public bool IsPortrait = isPortrait;
    public Vector2 ReferenceResolution = referenceResolution;
}
