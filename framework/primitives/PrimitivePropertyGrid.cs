namespace Varnholt.Feature.Procedural.Primitive;

/// <summary>
/// A window grid in the xy plane: a panel <c>width</c> by <c>height</c>, <c>depth</c> thick along z (0 for two sheets
/// back to back), pierced by <c>columnCount</c> × <c>rowCount</c> holes between bars <c>borderWidth</c> wide and
/// <c>borderHeight</c> high, the outer bars included.
/// </summary>
[Serializable]
public class PrimitivePropertyGrid : PrimitivePropertyBase
{
    public float width;
    public float depth;
    public float height;
    public int columnCount;
    public int rowCount;
    public float borderWidth;
    public float borderHeight;

    /// <summary>Stored only: the grid has one texture mapping whatever this says.</summary>
    public bool textureWrapped;

    public PrimitivePropertyGrid()
    {
        width = 1f;
        depth = 1f;
        height = 1f;
        columnCount = 2;
        rowCount = 2;
        borderWidth = 0f;
        borderHeight = 0f;
        textureWrapped = false;
    }

    public void CopyFrom(PrimitivePropertyGrid source)
    {
        base.CopyFrom(source);
        width = source.width;
        height = source.height;
        depth = source.depth;
        columnCount = source.columnCount;
        rowCount = source.rowCount;
        borderWidth = source.borderWidth;
        borderHeight = source.borderHeight;
    }
}
