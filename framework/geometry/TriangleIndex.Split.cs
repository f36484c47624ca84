namespace Varnholt.Geometry;

public partial record struct TriangleIndex
{
    /// <summary>
    /// Splits this triangle by the plane: the lone vertex's side gets one triangle and the other side two, all in
    /// this triangle's winding. A side flag is true when that vertex is positive; at least one must differ.
    /// </summary>
    public readonly void DivideByPlane(AssistDetailMesh meshDataEditorNeg, AssistDetailMesh meshDataEditorPos,
        List<TriangleIndex> trianglesNegSliced, List<TriangleIndex> trianglesPosSliced, bool side1, bool side2, bool side3)
    {
        var (neg, pos) = (meshDataEditorNeg, meshDataEditorPos);
        var (negList, posList) = (trianglesNegSliced, trianglesPosSliced);
        switch (side1, side2, side3)
        {
            case (false, true, true):
                CalculateOneTr(neg, I1, I2, I3, negList);
                CalculateTwoTr(pos, I1, I2, I3, posList);
                break;
            case (true, false, true):
                CalculateOneTr(neg, I2, I3, I1, negList);
                CalculateTwoTr(pos, I2, I3, I1, posList);
                break;
            case (true, true, false):
                CalculateOneTr(neg, I3, I1, I2, negList);
                CalculateTwoTr(pos, I3, I1, I2, posList);
                break;
            case (true, false, false):
                CalculateTwoTr(neg, I1, I2, I3, negList);
                CalculateOneTr(pos, I1, I2, I3, posList);
                break;
            case (false, true, false):
                CalculateTwoTr(neg, I2, I3, I1, negList);
                CalculateOneTr(pos, I2, I3, I1, posList);
                break;
            case (false, false, true):
                CalculateTwoTr(neg, I3, I1, I2, negList);
                CalculateOneTr(pos, I3, I1, I2, posList);
                break;
            default:
                throw new InvalidOperationException($"Triangle {this} does not cross the plane.");
        }
    }

    /// <summary>The piece of <paramref name="neg"/>, the vertex on this editor's side, with the cap edge between its cut vertices.</summary>
    public static void CalculateOneTr(AssistDetailMesh meshDataEditor, int neg, int rightA, int rightB, List<TriangleIndex> trianglesSliced)
    {
        var ab = meshDataEditor.GetIndexFor(neg, rightA);
        var ac = meshDataEditor.GetIndexFor(neg, rightB);
        trianglesSliced.Add(new TriangleIndex(neg, ab, ac));
        meshDataEditor.CapEdges.Add(new LineSegmentIndex(ab, ac, false));
    }

    /// <summary>The two pieces across from <paramref name="pos"/>, the vertex on the other side, with their cap edge.</summary>
    public static void CalculateTwoTr(AssistDetailMesh meshDataEditor, int pos, int negA, int negB, List<TriangleIndex> trianglesSliced)
    {
        var ca = meshDataEditor.GetIndexFor(negB, pos);
        var ba = meshDataEditor.GetIndexFor(negA, pos);
        trianglesSliced.Add(new TriangleIndex(negB, ca, negA));
        trianglesSliced.Add(new TriangleIndex(negA, ca, ba));
        meshDataEditor.CapEdges.Add(new LineSegmentIndex(ca, ba, false));
    }
}
