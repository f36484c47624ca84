using System.Numerics;

namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// What every shape's parameter record holds. The record itself carries no serialisable mark, but its fields are
/// the scene's values all the same: they travel with each shape record, which has the mark.
/// </summary>
public class PrimitivePropertyBase
{
    public Vector3 offset = Vector3.Zero;
    public bool genTextureCoords = true;
    public bool genLightmapUvs;
    public bool controlCollider;
    public bool enableCollider = true;

    public void CopyFrom(PrimitivePropertyBase source)
    {
        offset = source.offset;
        genTextureCoords = source.genTextureCoords;
        genLightmapUvs = source.genLightmapUvs;
        controlCollider = source.controlCollider;
        enableCollider = source.enableCollider;
    }
}
