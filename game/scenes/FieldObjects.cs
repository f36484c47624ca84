using System.Numerics;
using Engine;
using Engine.Physics2D;

namespace Game.Scenes;

/// <summary>Builders the game scenes share: the game camera, the field and what stands on it.</summary>
static class FieldObjects
{
    public const string PANEL_TEXTURE = "Textures/Panel";
    public const string DISC_TEXTURE = "Textures/Disc";
    public const string RING_TEXTURE = "Textures/Ring";

    /// <summary>The orthographic game camera, under the screen camera that draws the canvases over the game.</summary>
    public static Camera GameCamera()
    {
        var go = new GameObject("CameraGame") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Depth = -1f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Look.Ground;
        return camera;
    }

    public static Transform Field() => new GameObject("GameField").Transform;

    public static SpriteRenderer Sprite(Transform parent, string name, string texture, Color color, float scale = 1f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = Resources.Load<Sprite>(texture);
        sprite.Color = color;
        return sprite;
    }

    /// <summary>The panel template of the grid games: a panel sprite in the game's colour with a box collider over its picture.</summary>
    public static SpriteRenderer PanelTemplate(Transform field, string name, Color color)
    {
        var face = Sprite(field, name, PANEL_TEXTURE, color);
        var bounds = face.LocalBounds;
        face.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(bounds.Size.X, bounds.Size.Y);
        return face;
    }

    /// <summary>A short white burst of sparks in the field's plane, left in the world where it was played.</summary>
    public static ParticleSystem Burst(Transform parent)
    {
        var go = new GameObject("CircleBurst");
        go.Transform.SetParent(parent);
        // In front of the panels.
        go.Transform.Position = new Vector3(0f, 0f, -1f);
        var burst = go.AddComponent<ParticleSystem>();
        burst.PlayOnAwake = false;
        burst.Loop = false;
        burst.Duration = 0.1f;
        burst.RateOverTime = 0f;
        burst.Bursts = [new ParticleBurst(0f, 16)];
        burst.Shape = ParticleShape.Circle;
        burst.ShapeRadius = 0.3f;
        burst.StartLifetime = 0.35f;
        burst.StartSpeed = 5f;
        burst.StartSize = 0.18f;
        burst.StartColor = new Color(1f, 1f, 1f, 0.9f);
        burst.SimulationSpace = ParticleSimulationSpace.World;
        burst.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        burst.SortingOrder = 10;
        return burst;
    }
}
