namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// A ring-shaped tube round the y axis: its centre line of <c>radius</c>, its tube of <c>ringRadius</c>, optionally cut
/// to the section from <c>sliceFrom</c> to <c>sliceTo</c> degrees; <c>torusSegments</c> along the ring and
/// <c>ringSegments</c> round the tube.
/// </summary>
[Serializable]
public class PrimitivePropertyTorus : PrimitivePropertyBase
{
    public float radius;
    public float ringRadius;
    public bool sliceOn;
    public float sliceFrom;
    public float sliceTo;
    public int torusSegments;
    public int ringSegments;

    public PrimitivePropertyTorus()
    {
        radius = 1f;
        ringRadius = 0.2f;
        sliceOn = false;
        sliceFrom = 0f;
        sliceTo = 0f;
        torusSegments = 24;
        ringSegments = 16;
    }

    public void CopyFrom(PrimitivePropertyTorus source)
    {
        base.CopyFrom(source);
        radius = source.radius;
        ringRadius = source.ringRadius;
        sliceOn = source.sliceOn;
        sliceFrom = source.sliceFrom;
        sliceTo = source.sliceTo;
        torusSegments = source.torusSegments;
        ringSegments = source.ringSegments;
    }
}
