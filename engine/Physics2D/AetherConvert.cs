/*
 * Copies 2D vectors component by component between the engine's type and the simulation library's,
 * with no scaling or axis change.
 */
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics2D;

internal static class AetherConvert
{
    extension(Vector2 v)
    {
        public AetherVector2 ToAether() => new(v.X, v.Y);
    }

    extension(AetherVector2 v)
    {
        public Vector2 ToNumerics() => new(v.X, v.Y);
    }
}
