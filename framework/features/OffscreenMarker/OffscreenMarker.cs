using Engine;

namespace Varnholt.Feature.OffscreenMarker;

/// <summary>Marks its object for the main camera's off-screen markers: an icon at the view's edge and an arrow towards it.</summary>
public class OffscreenMarker : Behaviour
{
    public Texture? Icon;
    public Texture? Arrow;
    public Color Color = Color.White;

    protected override void Start()
    {
        if (OffscreenMarkersCamera.Instance() is { } markers)
            markers.Register(this);
    }
}
