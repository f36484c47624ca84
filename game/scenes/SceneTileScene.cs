using Engine;
using Game.Online;
using Game.Tile;

namespace Game.Scenes;

/// <summary>The Tile scene: the game camera and, on the field, the burst and the tile template: a sprite with a box collider.</summary>
public static class SceneTileScene
{
    public const string NAME = "SceneTile";

    public static void Register() => SceneManager.Register(NAME, Build);

    public static void Build(Scene scene)
    {
        var root = new GameObject(NAME);
        var camera = FieldObjects.GameCamera();
        var field = FieldObjects.Field();
        var burst = FieldObjects.Burst(field);
        var face = FieldObjects.PanelTemplate(field, "TilePanel", VriskDef.COLOR_GAMES[(int)GameType.Tile]);
        face.GameObject.AddComponent<TilePanel>().SpriteRenderer = face;

        var domain = root.AddComponent<SceneTileBehaviour>().Domain;
        domain.CameraGame = camera;
        domain.TransformGameField = field;
        domain.ParticleSystemCircleBurst = burst;
        domain.PrefabTilePanel = face.GameObject;
    }
}
