using Engine;
using Engine.Pathfinding;
using Engine.Physics;
using Varnholt.Feature.OffscreenMarker;
using Varnholt.Features;
using Varnholt.Wayrel;
using Varnholt.Wayrel.Waypoint;

namespace Desktop.Scenes;

/// <summary>
/// The actor kit in an arena: walls on a lit floor, an agent that walks its found path to the clicked point, the
/// orbit camera following it (right-drag turns, the wheel zooms), walls between the two turning see-through, balls
/// rolling along waypoint paths of each kind with their lines, a sentry's line-of-sight fan over the walls, and
/// off-screen markers for the balls the camera does not see. F3 shows the guide graphics and the sight rays.
/// </summary>
public static class ActorsScene
{
    public const string Name = "Actors";

    /// <summary>The agent and the goal pad draw unlit, so that a picture shows their colours as they are.</summary>
    public static readonly Color AgentColor = new(1f, 0.5f, 0f);
    public static readonly Color GoalColor = new(0.9f, 0.1f, 0.8f);
    public static readonly Color FloorColor = new(0.55f, 0.62f, 0.5f);
    public static readonly Color WallColor = new(0.5f, 0.5f, 0.62f);
    public static readonly Color SeeThroughColor = new(0.5f, 0.5f, 0.62f, 0.3f);
    public static readonly Color FanColor = new(1f, 1f, 0.85f, 0.35f);
    const float BallRadius = 0.35f;

    /// <summary>Half the arena's side; the floor's top lies at height 0.</summary>
    public const float HalfSize = 12f;
    public const float AgentRadius = 0.4f;
    const float CellSize = 0.5f;

    /// <summary>Wall boxes: centre on the floor and size.</summary>
    static readonly (Vector3 Centre, Vector3 Size)[] Walls =
    [
        (new(-4f, 1f, 3f), new(6f, 2f, 0.6f)),
        (new(4f, 1f, -2f), new(0.6f, 2f, 7f)),
        (new(-6f, 1f, -5f), new(3f, 2f, 3f)),
        (new(6f, 1f, 7f), new(4f, 2f, 0.6f)),
        (new(0f, 1f, 8f), new(0.6f, 2f, 4f)),
        (new(-4.5f, 1f, 7.5f), new(2f, 2f, 2f)),
    ];

    /// <summary>Corners of the three waypoint paths.</summary>
    static readonly (PathType Type, Color Color, Vector3[] Points)[] Paths =
    [
        (PathType.Loop, new Color(0.2f, 0.8f, 1f), [new(8f, 0.05f, -9f), new(10f, 0.05f, -4f), new(8f, 0.05f, 1f), new(6f, 0.05f, -4f)]),
        (PathType.Pingpong, new Color(1f, 0.9f, 0.2f), [new(-10f, 0.05f, -10f), new(-2f, 0.05f, -9f), new(1f, 0.05f, -11f)]),
        (PathType.OneWay, new Color(0.6f, 1f, 0.4f), [new(-10f, 0.05f, 0f), new(-8f, 0.05f, 10f), new(2f, 0.05f, 11f)]),
    ];

    public static void Build(Scene scene)
    {
        SceneKit.Boot();
        RenderSettings.AmbientLight = new Color(0.35f, 0.35f, 0.35f);
        var light = new GameObject("Light").AddComponent<Light>();
        light.Transform.Rotation = Quaternion.Euler(50f, -30f, 0f);

        var lit = Shader.Find("Lit")!;
        var unlit = Shader.Find("Unlit")!;
        var floor = Solid("Floor", new Vector3(0f, -0.1f, 0f), new Vector3(2f * HalfSize, 0.2f, 2f * HalfSize), new Material(lit) { Color = FloorColor });
        floor.AddComponent<BoxCollider>();
        // Drawn first: renderers sort by their centres' distance, a poor measure for a floor under see-through walls.
        floor.GetComponent<MeshRenderer>()!.SortingOrder = -1;
        var grid = new PathGrid(new Vector3(-HalfSize, AgentRadius, -HalfSize), (int)(2f * HalfSize / CellSize), (int)(2f * HalfSize / CellSize), CellSize);
        var wallMaterial = new Material(lit) { Color = WallColor };
        var seeThrough = new Material(lit) { Color = SeeThroughColor };
        for (var i = 0; i < Walls.Length; i++)
        {
            var (centre, size) = Walls[i];
            var wall = Solid("Wall" + i, centre, size, wallMaterial);
            wall.AddComponent<BoxCollider>();
            var switcher = wall.AddComponent<ActorsWall>();
            switcher.Domain.matOpaque = wallMaterial;
            switcher.Domain.matTransparent = seeThrough;
            // The agent's centre keeps its radius from every wall.
            grid.Block(new Bounds(centre, size + new Vector3(2f * AgentRadius, 0f, 2f * AgentRadius)));
        }

        var goal = Pad("Goal", new Material(unlit) { Color = GoalColor });
        var agent = Agent(grid, goal, new Material(unlit) { Color = AgentColor });
        var camera = Camera(agent.Transform);
        agent.view = camera;

        var arrow = ActorsMeshes.Arrow();
        foreach (var (type, color, points) in Paths)
        {
            var path = WaypointPath(type.ToString(), type, points, new Material(unlit) { Color = color });
            var ball = Tracer(type + "Ball", path, new Material(lit) { Color = color });
            Marker(ball, ActorsMeshes.Icon(color), arrow, color);
        }
        Sentry(new Vector3(1f, 0.5f, 3f), new Material(unlit) { Color = FanColor });
    }

    static GameObject Solid(string name, Vector3 position, Vector3 size, Material material)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = size;
        go.AddComponent<MeshFilter>().SharedMesh = ActorsMeshes.Box();
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go;
    }

    /// <summary>A flat square lying on the floor, hidden until the first click.</summary>
    static Transform Pad(string name, Material material)
    {
        var pad = Solid(name, Vector3.Zero, new Vector3(1.6f, 0.02f, 1.6f), material);
        pad.SetActive(false);
        return pad.Transform;
    }

    static ActorsAgent Agent(PathGrid grid, Transform goal, Material material)
    {
        var go = Solid("Agent", new Vector3(0.25f, AgentRadius, -5.25f), new Vector3(2f * AgentRadius), material);
        go.GetComponent<MeshFilter>()!.SharedMesh = UvSphere.Build(24, 0.5f);
        var requester = go.AddComponent<PathRequester>();
        requester.Grid = grid;
        var agent = go.AddComponent<ActorsAgent>();
        agent.requester = requester;
        agent.trGoal = goal;
        return agent;
    }

    static Camera Camera(Transform subject)
    {
        var go = new GameObject("Camera") { Tag = Engine.Camera.MainCameraTag };
        go.Transform.Position = subject.Position + new Vector3(0f, 10f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.12f, 0.14f, 0.18f);
        var holder = go.AddComponent<ActorsCamera>();
        holder.trSubject = subject;
        holder.settings = new CameraWorkSettings { degLiftMin = 10f, degLiftMax = 80f, distanceZoomMin = 4f, distanceZoomMax = 30f };
        return camera;
    }

    /// <summary>A ball resting on the path's first point, steered along it each physics step.</summary>
    static GameObject Tracer(string name, Waypoint path, Material material)
    {
        var go = Solid(name, path.trPoints[0].Position with { Y = BallRadius }, new Vector3(2f * BallRadius), material);
        go.GetComponent<MeshFilter>()!.SharedMesh = UvSphere.Build(24, 0.5f);
        go.AddComponent<SphereCollider>().Radius = 0.5f;
        go.AddComponent<Rigidbody>();
        go.AddComponent<ActorsTracer>().path = path;
        return go;
    }

    /// <summary>A turning eye whose fan of sight a child draws, over everything else since it is see-through.</summary>
    static void Sentry(Vector3 position, Material material)
    {
        var go = new GameObject("Sentry");
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>();
        go.AddComponent<LineOfSightVision>().Radius = 9f;
        var fan = new GameObject("Fan");
        fan.Transform.SetParent(go.Transform, worldPositionStays: false);
        var filter = fan.AddComponent<MeshFilter>();
        var renderer = fan.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        renderer.SortingOrder = 1;
        go.AddComponent<ActorsSentry>().fan = filter;
    }

    static Waypoint WaypointPath(string name, PathType type, Vector3[] corners, Material material)
    {
        var go = new GameObject(name + "Path");
        var waypoint = go.AddComponent<Waypoint>();
        waypoint.pathType = type;
        waypoint.matLine = material;
        waypoint.trPoints = new Transform[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var point = new GameObject("Point" + i).Transform;
            point.SetParent(go.Transform);
            point.Position = corners[i];
            waypoint.trPoints[i] = point;
        }
        return waypoint;
    }

    static void Marker(GameObject target, Texture icon, Texture arrow, Color color)
    {
        var marker = target.AddComponent<OffscreenMarker>();
        marker.Icon = icon;
        marker.Arrow = arrow;
        marker.Color = color;
    }
}
