namespace Engine;

/// <summary>Extra images a camera renders for effects; flags combine.</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,
    Depth = 1,
    DepthNormals = 2,
    MotionVectors = 4,
}
