using Engine.Serialization;

namespace Engine;

/// <summary>Holds the mesh its object's mesh renderer draws. Reading <see cref="Mesh"/> gives the object a copy of its own.</summary>
public sealed class MeshFilter : Component
{
    [SerializeField] Mesh? sharedMesh;
    bool ownsMesh;

    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set
        {
            sharedMesh = value;
            ownsMesh = false;
        }
    }

    /// <summary>This object's own mesh: a copy of the shared one made on first read; setting uses the given one as its own.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (sharedMesh is not null && !ownsMesh)
            {
                sharedMesh = new Mesh(sharedMesh) { Name = sharedMesh.Name + " Instance" };
                ownsMesh = true;
            }
            return sharedMesh;
        }
        set
        {
            sharedMesh = value;
            ownsMesh = value is not null;
        }
    }
}
