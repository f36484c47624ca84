/*
 * Treats the angles as three separate numbers: setters replace them, adders sum onto them, and
 * neither composes rotations. A single-axis setter reads the current angles, swaps one and writes
 * all three back, while a single-axis adder passes zeros for the other axes to the three-axis
 * adder. The world and local versions mirror each other and differ in the property they touch.
 */
using System.Numerics;
using Engine;

namespace Varnholt.Core;

/// <summary>Sets or adds to a transform's world or local Euler angles in degrees, one axis at a time or all at once.</summary>
public static class TransformRotation
{
    public static void SetEulerAngles(this Transform transform, float x, float y, float z) =>
        transform.EulerAngles = new Vector3(x, y, z);

    /// <summary>
    /// With angles of (10, 20, 30), an x of 5 writes (5, 20, 30).
    /// </summary>
    public static void SetEulerAnglesX(this Transform transform, float x) => transform.EulerAngles = transform.EulerAngles with { X = x };

    public static void SetEulerAnglesY(this Transform transform, float y) => transform.EulerAngles = transform.EulerAngles with { Y = y };

    public static void SetEulerAnglesZ(this Transform transform, float z) => transform.EulerAngles = transform.EulerAngles with { Z = z };

    /// <summary>
    /// The sum is not wrapped here: a y of 350 plus 20 hands 370 to the property.
    /// </summary>
    public static void AddEulerAngles(this Transform transform, float x, float y, float z) =>
        transform.EulerAngles += new Vector3(x, y, z);

    public static void AddEulerAnglesX(this Transform transform, float x) => transform.AddEulerAngles(x, 0f, 0f);

    public static void AddEulerAnglesY(this Transform transform, float y) => transform.AddEulerAngles(0f, y, 0f);

    public static void AddEulerAnglesZ(this Transform transform, float z) => transform.AddEulerAngles(0f, 0f, z);

    public static void SetLocalEulerAngles(this Transform transform, float x, float y, float z) =>
        transform.LocalEulerAngles = new Vector3(x, y, z);

    public static void SetLocalEulerAnglesX(this Transform transform, float x) =>
        transform.LocalEulerAngles = transform.LocalEulerAngles with { X = x };

    public static void SetLocalEulerAnglesY(this Transform transform, float y) =>
        transform.LocalEulerAngles = transform.LocalEulerAngles with { Y = y };

    public static void SetLocalEulerAnglesZ(this Transform transform, float z) =>
        transform.LocalEulerAngles = transform.LocalEulerAngles with { Z = z };

    /// <summary>
    /// A per-axis sum, not a turn about the transform's own axes: (0, 90, 0) plus (30, 0, 0) writes
    /// (30, 90, 0).
    /// </summary>
    public static void AddLocalEulerAngles(this Transform transform, float x, float y, float z) =>
        transform.LocalEulerAngles += new Vector3(x, y, z);

    public static void AddLocalEulerAnglesX(this Transform transform, float x) => transform.AddLocalEulerAngles(x, 0f, 0f);

    public static void AddLocalEulerAnglesY(this Transform transform, float y) => transform.AddLocalEulerAngles(0f, y, 0f);

    /// <summary>
    /// The zeros keep x and y at the values just read, though all three angles are written.
    /// </summary>
    public static void AddLocalEulerAnglesZ(this Transform transform, float z) => transform.AddLocalEulerAngles(0f, 0f, z);

    /// <summary>Degrees from the world forward to <paramref name="from"/>; negative when it lies to the left (y of forward × from below 0).</summary>
    public static float GetForwardDegree(this Transform transform, Vector3 from) => AngleHelper.Vector3ToDeg(transform.Forward, from);
}
