/*
 * Creates shapes for the tests and reaches the members that the shape classes declare separately.
 * Create returns a shape whose creation-time build has already run with the caller's settings, and
 * MeshOf then reads the result. Record and Initialize find the concrete type with a switch, so a
 * new shape needs an arm in both.
 */
using Engine;
using Varnholt.Feature.Procedural.Primitive;

namespace Framework.Tests.Primitives;

internal static class Shapes
{
    /// <summary>
    /// A new object with the shape whose record <paramref name="set"/> fills before the creation-time build, as the
    /// values saved with a scene are.
    /// </summary>
    public static T Create<T>(Action<T> set, string name = "shape") where T : PrimitiveBase
    {
        var go = new GameObject(name);
        // The component must be added while the object is inactive: this holds the build back
        // until set has run, and activation then triggers it.
        go.SetActive(false);
        var shape = go.AddComponent<T>();
        set(shape);
        go.SetActive(true);
        return shape;
    }

    /// <summary>
    /// Needs a shape that has been built: one without a MeshFilter, such as a sphere created with a
    /// negative radius, ends in a NullReferenceException.
    /// </summary>
    public static Mesh MeshOf(Component shape) => shape.GetComponent<MeshFilter>()!.SharedMesh!;

    /// <summary>
    /// The arms also match derived types, so a test's subclass of PrimitiveSphere yields its sphere
    /// record.
    /// </summary>
    public static PrimitivePropertyBase Record(PrimitiveBase shape) => shape switch
    {
        PrimitivePlane plane => plane.properties,
        PrimitiveCircle circle => circle.properties,
        PrimitiveCylinder cylinder => cylinder.properties,
        PrimitiveColumn column => column.properties,
        PrimitiveBox box => box.properties,
        PrimitiveGrid grid => grid.properties,
        PrimitiveSection section => section.properties,
        PrimitivePyramid pyramid => pyramid.properties,
        PrimitiveSphere sphere => sphere.properties,
        PrimitiveTorus torus => torus.properties,
        PrimitiveStair stair => stair.properties,
        _ => throw new ArgumentException($"{shape.GetType().Name} is not one of the shapes.", nameof(shape)),
    };

    /// <summary>The shape's public build, which every shape offers on its own.</summary>
    public static void Initialize(PrimitiveBase shape)
    {
        // Calls the build directly, without the activation that Create relies on; an unlisted type
        // throws instead of passing silently.
        switch (shape)
        {
            case PrimitivePlane plane:
                plane.Initialize();
                break;
            case PrimitiveCircle circle:
                circle.Initialize();
                break;
            case PrimitiveCylinder cylinder:
                cylinder.Initialize();
                break;
            case PrimitiveColumn column:
                column.Initialize();
                break;
            case PrimitiveBox box:
                box.Initialize();
                break;
            case PrimitiveGrid grid:
                grid.Initialize();
                break;
            case PrimitiveSection section:
                section.Initialize();
                break;
            case PrimitivePyramid pyramid:
                pyramid.Initialize();
                break;
            case PrimitiveSphere sphere:
                sphere.Initialize();
                break;
            case PrimitiveTorus torus:
                torus.Initialize();
                break;
            case PrimitiveStair stair:
                stair.Initialize();
                break;
            default:
                throw new ArgumentException($"{shape.GetType().Name} is not one of the shapes.", nameof(shape));
        }
    }
}
