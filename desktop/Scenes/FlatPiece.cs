using Varnholt.Geometry;

namespace Desktop.Scenes;

/// <summary>A flat shape the 2D slice demo cuts.</summary>
public sealed class FlatPiece : SliceableMesh2D
{
    public const string PieceTag = "Sliceable2D";
}
