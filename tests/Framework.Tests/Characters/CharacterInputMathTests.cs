/*
 * Checks CharacterInputMath.SwipeYaw by comparing the rotation it returns with one built from a
 * hand-worked angle about the y axis.
 */
using System.Numerics;
using Engine;
using Varnholt.Features.Characters;

namespace Framework.Tests.Characters;

public class CharacterInputMathTests
{
    /// <summary>
    /// Distance runs from the start point to the current x and z, at 30 degrees per unit, signed by
    /// the x difference. From (5, 0) to x 5, z 2 it is 2, so 60; a distance of 10 gives 300 and is
    /// clamped to 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 90f, 0f)]
    [InlineData(0f, 1f, 0f, 90f, 30f)]
    [InlineData(0f, -1f, 0f, 90f, -30f)]
    [InlineData(0f, 10f, 0f, 90f, 90f)]
    [InlineData(0f, -10f, 0f, 90f, -90f)]
    [InlineData(5f, 5f, 2f, 90f, 60f)]
    public void SwipeYawIsTheSignedClampedDistanceAndSignOfZeroIsPositive(float startX, float currentX, float currentZ, float degMax, float expectedYaw)
    {
        var yaw = CharacterInputMath.SwipeYaw(new Vector2(startX, 0f), new Vector3(currentX, 0f, currentZ), 30f, degMax);
        var expected = Quaternion.AngleAxis(expectedYaw, Vector3.UnitY);
        // The absolute value is needed because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(yaw, expected)) > 0.99999f, $"{yaw.EulerAngles} for {expectedYaw}");
    }
}
