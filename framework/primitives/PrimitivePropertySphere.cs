namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// A sphere of <c>radius</c> round the origin, as an icosphere or as a latitude-longitude sphere that may be cut by a
/// flat lid below the north pole and sliced to a wedge of longitudes.
/// </summary>
[Serializable]
public class PrimitivePropertySphere : PrimitivePropertyBase
{
    public enum MeshGenMethod
    {
        Icosphere = 0,
        UVSphere = 1,
    }

    /// <summary><c>subdivisions</c> passes that split every face of the icosahedron into four.</summary>
    [Serializable]
    public class Icosphere
    {
        public int subdivisions;

        public Icosphere()
        {
            subdivisions = 2;
        }
    }

    /// <summary>
    /// <c>segments</c> latitude bands and longitude sectors; a lid at about <c>hemisphere</c>·π from the north pole when
    /// above 0; with <c>sliceOn</c> only the longitudes from <c>sliceFrom</c> to <c>sliceTo</c> degrees.
    /// </summary>
    [Serializable]
    public class UvSphere
    {
        public int segments;
        public float hemisphere;
        public bool sliceOn;
        public float sliceFrom;
        public float sliceTo;

        public UvSphere()
        {
            segments = 16;
            hemisphere = 0f;
            sliceOn = false;
            sliceFrom = 0f;
            sliceTo = 0f;
        }
    }

    public float radius;
    public MeshGenMethod meshGenMethod;
    public Icosphere icosphere;
    public UvSphere uvSphere;

    public PrimitivePropertySphere()
    {
        radius = 0.5f;
        meshGenMethod = MeshGenMethod.Icosphere;
        icosphere = new Icosphere();
        uvSphere = new UvSphere();
    }

    public void CopyFrom(PrimitivePropertySphere source)
    {
        base.CopyFrom(source);
        radius = source.radius;
        icosphere.subdivisions = source.icosphere.subdivisions;
        uvSphere.segments = source.uvSphere.segments;
        uvSphere.hemisphere = source.uvSphere.hemisphere;
        uvSphere.sliceOn = source.uvSphere.sliceOn;
        uvSphere.sliceFrom = source.uvSphere.sliceFrom;
        uvSphere.sliceTo = source.uvSphere.sliceTo;
        meshGenMethod = source.meshGenMethod;
    }
}
