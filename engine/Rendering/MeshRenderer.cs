namespace Engine;

/// <summary>Draws the mesh of its object's <see cref="MeshFilter"/>, submesh i with material i (the last material for the rest).</summary>
public sealed class MeshRenderer : Renderer
{
    public MeshFilter? Filter => GetComponent<MeshFilter>();

    public override Bounds Bounds =>
        Filter?.SharedMesh is { } mesh ? ToWorld(mesh.Bounds, Transform.LocalToWorldMatrix) : new Bounds(Transform.Position, Vector3.Zero);

    // A transformed box stays centred on its transformed centre.
    internal override Vector3 BoundsCenter =>
        Filter?.SharedMesh is { } mesh ? Vector3.Transform(mesh.Bounds.Center, Transform.LocalToWorldMatrix) : Transform.Position;
}
