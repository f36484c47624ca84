/*
 * Draws a camera's renderers in the order the camera collects them, choosing the drawing by
 * renderer type. Sprites leave their batch run open so that neighbours with the same texture can
 * join it, and spriteTexture remembers that run between calls. Other renderers, and those with a
 * cutoff material, need the run closed before they start. The particle and length arrays are kept
 * between draws and only grow.
 */
using Engine;
using Engine.UI;

namespace Desktop.Rendering;

/// <summary>
/// What one camera sees, back to front in the cameras' drawing order: sprites, line and trail bands, particles and
/// world text unlit, meshes as lit solids.
/// </summary>
internal sealed class WorldPass(TextureCache textures, GlyphAtlases glyphs, CutoffShader cutoff, MeshPass meshes)
{
    readonly List<Renderer> renderers = [];
    Particle[] particles = new Particle[256];
    float[] lengths = new float[64];
    /// <summary>
    /// Texture of the open sprite run; 0 means that no run is open.
    /// </summary>
    uint spriteTexture;

    public void Draw(Camera camera)
    {
        camera.CollectRenderers(renderers);
        foreach (var renderer in renderers)
        {
            var material = renderer.SharedMaterial;
            var cut = CutoffShader.Applies(material);
            // An open run must end before another kind of renderer begins its own or the shader
            // changes. Only plain sprites carry it on.
            if (cut || renderer is not SpriteRenderer)
                EndSprites();
            if (cut)
                cutoff.Begin(material!, textures);
            switch (renderer)
            {
                case SpriteRenderer sprite:
                    DrawSprite(sprite);
                    break;
                case MeshRenderer mesh:
                    meshes.Draw(mesh);
                    break;
                case StripRenderer strip:
                    DrawStrip(strip, camera);
                    break;
                case ParticleSystem system:
                    DrawParticles(system, camera);
                    break;
                case TextMesh text:
                    DrawText(text, camera);
                    break;
            }
            if (cut)
            {
                // A cutoff sprite leaves its run open, so the run is closed while the cutoff
                // shader is still in use.
                EndSprites();
                CutoffShader.End();
            }
        }
        // Nothing may stay open for whatever draws after this camera.
        EndSprites();
    }

    // Sprites in a row that share a texture go in one run of the batch.
    void EndSprites()
    {
        if (spriteTexture == 0)
            return;
        QuadBatch.End();
        spriteTexture = 0;
    }

    static Color Tint(Renderer renderer, Color color) => renderer.SharedMaterial is { } material ? color * material.Color : color;

    Texture TextureOf(Material? material) => material?.MainTexture ?? Graphic.WhiteTexture;

    void DrawSprite(SpriteRenderer renderer)
    {
        if (renderer.Sprite is not { } sprite)
            return;
        var ppu = sprite.PixelsPerUnit;
        // Corners are measured from the pivot in world units: a 64 by 32 sprite with pivot (32, 0)
        // at 32 pixels per unit spans x -1 to 1 and y 0 to 1. Flipping negates these positions and
        // leaves the texture coordinates, so the picture mirrors about its pivot.
        var min = -sprite.Pivot / ppu;
        var max = (sprite.Rect.Size - sprite.Pivot) / ppu;
        var flip = new Vector2(renderer.FlipX ? -1f : 1f, renderer.FlipY ? -1f : 1f);
        var texture = sprite.Texture;
        var uvMin = sprite.Rect.Min / new Vector2(texture.Width, texture.Height);
        var uvMax = sprite.Rect.Max / new Vector2(texture.Width, texture.Height);
        Color32 color = Tint(renderer, renderer.Color);
        var world = renderer.Transform.LocalToWorldMatrix;
        Vector3 Corner(float x, float y) => Vector3.Transform(new Vector3(x * flip.X, y * flip.Y, 0f), world);
        var id = textures.Id(texture);
        if (id != spriteTexture)
        {
            EndSprites();
            QuadBatch.Begin(spriteTexture = id);
        }
        QuadBatch.Quad(color, Corner(min.X, min.Y), uvMin, Corner(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y),
            Corner(max.X, max.Y), uvMax, Corner(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y));
    }

    void DrawStrip(StripRenderer strip, Camera camera)
    {
        var points = strip.PointCount;
        // A loop visits its first point again at the end: with 4 points count is 5, and step 4
        // reads point 4 % 4 = 0.
        var loop = strip is LineRenderer { Loop: true } && points > 2;
        var count = loop ? points + 1 : points;
        if (count < 2)
            return;
        if (lengths.Length < count)
            Array.Resize(ref lengths, Math.Max(count, lengths.Length * 2));
        lengths[0] = 0f;
        // Running length up to each step; lengths 0, 1, 4 become positions 0, 0.25 and 1 along the
        // strip.
        for (var i = 1; i < count; i++)
            lengths[i] = lengths[i - 1] + Vector3.Distance(strip.WorldPoint(i % points), strip.WorldPoint((i - 1) % points));
        var total = lengths[count - 1];
        QuadBatch.Begin(textures.Id(TextureOf(strip.SharedMaterial)));
        UIVertex previousLeft = default, previousRight = default;
        for (var i = 0; i < count; i++)
        {
            var point = strip.WorldPoint(i % points);
            // Neighbours are clamped at both ends, so the first and last steps take their
            // direction from a single segment.
            var before = strip.WorldPoint(Math.Max(i - 1, 0) % points);
            var after = strip.WorldPoint(Math.Min(i + 1, count - 1) % points);
            // The band is widened at right angles to both its course and the line of sight, which
            // turns its flat side to the camera.
            var facing = camera.Orthographic ? camera.Transform.Forward : point - camera.Transform.Position;
            var side = Vector3.Cross(after - before, facing);
            // The cross product vanishes where points coincide or the strip runs along the line of
            // sight; normalizing it would give NaN.
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : camera.Transform.Right;
            // When all points coincide the step number stands in for the length; count is at least
            // 2, so the divisor is not zero.
            var along = total > 0f ? lengths[i] / total : (float)i / (count - 1);
            var half = strip.WidthAt(along) / 2f;
            Color32 color = Tint(strip, strip.ColorAt(along));
            var left = new UIVertex(point + side * half, color, new Vector2(along, 1f));
            var right = new UIVertex(point - side * half, color, new Vector2(along, 0f));
            // Each quad starts from the previous step's edge, so consecutive pieces share corners
            // and leave no gap.
            if (i > 0)
                QuadBatch.Quad(previousRight, previousLeft, left, right);
            (previousLeft, previousRight) = (left, right);
        }
        QuadBatch.End();
    }

    void DrawParticles(ParticleSystem system, Camera camera)
    {
        if (particles.Length < system.ParticleCount)
            Array.Resize(ref particles, Math.Max(system.ParticleCount, particles.Length * 2));
        // The array can be longer than the live particles, so only the returned count is drawn.
        var count = system.GetParticles(particles);
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        QuadBatch.Begin(textures.Id(TextureOf(system.SharedMaterial)));
        for (var i = 0; i < count; i++)
        {
            var particle = particles[i];
            var centre = system.ToWorld(particle.Position);
            var half = particle.Size / 2f;
            Color32 color = Tint(system, particle.Color);
            // Corners are offset along the camera's own right and up axes, so each particle faces
            // the camera as a square with sides of its Size.
            QuadBatch.Quad(
                new UIVertex(centre - (right + up) * half, color, new Vector2(0f, 0f)),
                new UIVertex(centre + (up - right) * half, color, new Vector2(0f, 1f)),
                new UIVertex(centre + (right + up) * half, color, new Vector2(1f, 1f)),
                new UIVertex(centre + (right - up) * half, color, new Vector2(1f, 0f)));
        }
        QuadBatch.End();
    }

    void DrawText(TextMesh text, Camera camera)
    {
        if (text.Font is not { } font || text.Layout() is not { } layout)
            return;
        // With row vectors the left matrix applies first: layout pixels become local units, then
        // world positions.
        var world = Matrix4x4.CreateScale(text.UnitsPerPixel) * text.Transform.LocalToWorldMatrix;
        // The second row is where one layout pixel upwards lands, so its length is world units per
        // pixel. At 0.1 units per pixel and 50 screen pixels per unit, the scale passed on is 5.
        var scale = new Vector3(world.M21, world.M22, world.M23).Length();
        var distance = Vector3.Transform(text.Transform.Position, camera.WorldToCameraMatrix).Z;
        glyphs.Draw(font, layout.Glyphs, scale * View.PixelsPerUnit(camera, distance), world);
    }
}
