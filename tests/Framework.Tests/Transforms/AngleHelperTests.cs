/*
 * Checks the signed angle between vectors and the way back from an angle to a unit vector. Every
 * angle row runs through two overloads, one taking two directions and one taking a direction and
 * two points, and both must give the same number.
 */
using System.Numerics;
using Varnholt.Core;

namespace Framework.Tests.Transforms;

public class AngleHelperTests
{
    [Theory]
    [InlineData(0, 1, 1, 0, 90)]
    [InlineData(0, 1, -1, 0, -90)]
    [InlineData(1, 0, -1, 0, -180)]
    [InlineData(1, 0, 1, 0, 0)]
    // The sign follows the x of the second vector alone, not the turn from the first.
    [InlineData(-1, 0, 0, 1, 90)]
    [InlineData(0, 0, 1, 0, 0)]
    public void Vector2ToDeg(float fx, float fy, float tx, float ty, float expected)
    {
        Assert.Equal(expected, AngleHelper.Vector2ToDeg(new Vector2(fx, fy), new Vector2(tx, ty)), 3);
        // The two points differ by three times the target vector, so neither where they lie nor
        // how far apart they are may change the angle.
        Assert.Equal(expected, AngleHelper.Vector2ToDeg(new Vector2(fx, fy), new Vector2(5, 5), new Vector2(5 + tx * 3, 5 + ty * 3)), 3);
    }

    /// <summary>
    /// Straight up from forward counts as +90, a target with x = -1 gives -90, and a zero vector on
    /// either side gives 0 rather than NaN.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 0, 0, 90)]
    [InlineData(0, 0, 1, -1, 0, 0, -90)]
    [InlineData(0, 0, 1, 0, 0, -1, 180)]
    [InlineData(0, 0, 1, 0, 1, 0, 90)]
    [InlineData(0, 0, 1, 0, 0, 0, 0)]
    [InlineData(0, 0, 0, 1, 0, 0, 0)]
    public void Vector3ToDeg(float fx, float fy, float fz, float tx, float ty, float tz, float expected)
    {
        var from = new Vector3(fx, fy, fz);
        var to = new Vector3(tx, ty, tz);

        Assert.Equal(expected, AngleHelper.Vector3ToDeg(from, to), 3);
        Assert.Equal(expected, AngleHelper.Vector3ToDeg(from, new Vector3(1, 2, 3), new Vector3(1, 2, 3) + to * 4), 3);
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(90, 0, 1)]
    [InlineData(-90, 0, -1)]
    [InlineData(180, -1, 0)]
    public void DegToVector2_and_RadToVector2_give_unit_vectors(float deg, float x, float y)
    {
        var fromDegrees = AngleHelper.DegToVector2(deg);
        var fromRadians = AngleHelper.RadToVector2(deg * MathF.PI / 180f);

        Assert.True(Vector2.Distance(new Vector2(x, y), fromDegrees) < 1e-6f, $"{fromDegrees}");
        Assert.True(Vector2.Distance(new Vector2(x, y), fromRadians) < 1e-6f, $"{fromRadians}");
    }

    [Fact]
    public void DegToVector2_turns_degrees_to_radians_in_single_precision()
    {
        // The comparison is exact: the float nearest to π/2 has a cosine of about -4.4e-8, while a
        // conversion done in double would give about 6e-17 and fail.
        Assert.Equal(new Vector2(MathF.Cos(1.5707964f), MathF.Sin(1.5707964f)), AngleHelper.DegToVector2(90));
    }
}
