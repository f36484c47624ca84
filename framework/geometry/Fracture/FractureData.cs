using Engine;

namespace Varnholt.Geometry.Fracture;

/// <summary>
/// What a domain shatters and how far it got. The object and the tuning are set on the scene component; the rest is
/// filled in by the gears.
/// </summary>
public class FractureData
{
    public Transform? trFracture;
    public FractureSharedData? sharedData;

    /// <summary>Set once shattering starts; never cleared.</summary>
    public bool isFractured;

    public Renderer? reFracture;
    public MeshFilter? mfFracture;
    public Mesh? meshFracture;

    /// <summary>The fragments, once all of them are built.</summary>
    public FractureResult? fractureResult;
}
