using Engine;
using Varnholt.Geometry;

namespace Desktop.Scenes;

/// <summary>A flat shape the 2D slice demo cuts; a new piece drifts a little way off the cut.</summary>
public sealed class FlatPiece : SliceableMesh2D
{
    public const string PieceTag = "Sliceable2D";

    const int DriftFrames = 10;

    Vector3 step;
    int framesLeft;

    public void Drift(Vector3 offset)
    {
        step = offset / DriftFrames;
        framesLeft = DriftFrames;
    }

    protected internal override void LateUpdate()
    {
        if (framesLeft <= 0)
            return;
        Transform.Position += step;
        framesLeft--;
    }
}
