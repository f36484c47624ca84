using Engine;

/// <summary>Makes the main camera render a depth texture as well, keeping the images it already renders.</summary>
public class DepthSetter : Behaviour
{
    protected override void Start() => Camera.Main!.DepthTextureMode |= DepthTextureMode.Depth;
}
