using System.Numerics;
using Engine;
using Varnholt.Core;

namespace Varnholt.Features.Characters;

/// <summary>Camera-relative move input and the yaws of swipe and joystick input, shared by both character controllers.</summary>
public static class CharacterInputMath
{
    /// <summary>The camera's forward laid flat across <paramref name="up"/>; its up where it looks along up.</summary>
    public static Vector3 PlanarDirection(Quaternion quaCamera, Vector3 up)
    {
        var d = Vector3.ProjectOnPlane(Vector3.Transform(Vector3.UnitZ, quaCamera), up).Normalized;
        if (d.LengthSquared() == 0f)
            d = Vector3.ProjectOnPlane(Vector3.Transform(Vector3.UnitY, quaCamera), up).Normalized;
        return d;
    }

    /// <summary>The input (right, 0, forward), clamped to length 1, turned so that forward runs along <paramref name="planarDirection"/>.</summary>
    public static Vector3 MoveVector(float powerForward, float powerRight, Vector3 planarDirection, Vector3 up)
    {
        var m = Vector3.ClampMagnitude(new Vector3(powerRight, 0f, powerForward), 1f);
        return Vector3.Transform(m, Quaternion.LookRotation(planarDirection, up));
    }

    public static Quaternion SwipeYaw(Vector2 posStart, Vector3 posCurrent, float degSpeed, float degMax)
    {
        var sign = Mathf.Sign(posCurrent.X - posStart.X);
        var distance = Vector3.Distance(new Vector3(posStart.X, 0f, 0f), new Vector3(posCurrent.X, 0f, posCurrent.Z));
        return Yaw(Mathf.Clamp(sign * degSpeed * distance, -degMax, degMax));
    }

    public static Quaternion JoystickYaw(Vector2 posStart, Vector3 posCurrent) =>
        Yaw(AngleHelper.Vector2ToDeg(Vector2.UnitY, posStart, new Vector2(posCurrent.X, posCurrent.Y)));

    /// <summary>The share of the way to its target that a value with this sharpness covers in <paramref name="deltaTime"/>.</summary>
    public static float Smoothing(float sharpness, float deltaTime) => 1f - MathF.Exp(-sharpness * deltaTime);

    static Quaternion Yaw(float degrees) => Quaternion.AngleAxis(degrees, Vector3.UnitY);
}
