using Engine;

namespace Desktop.Scenes;

/// <summary>One cell of the primitives gallery: its label, what it puts on its object, and whether it wears the UV checker.</summary>
public readonly record struct GalleryCell(string Label, Action<GameObject> Add, bool UvChecker = false)
{
    public static implicit operator GalleryCell((string Label, Action<GameObject> Add) cell) => new(cell.Label, cell.Add);
}
