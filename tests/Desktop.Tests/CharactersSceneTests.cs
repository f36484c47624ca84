/*
 * Drives the character course without a window by feeding keys, mouse and wheel into a test host
 * and stepping its frames. The constructor builds the scene and lets it settle before it looks up
 * the two capsules and the camera, whose transforms the tests then read. Walk measures the floor
 * distance covered while a key is held, and the tests compare its direction with the camera's
 * flattened forward. Dispose checks after each test that no error was reported.
 */
using System.Numerics;
using Desktop.Scenes;
using Engine;
using Engine.Hosting;

namespace Desktop.Tests;

/// <summary>The character course run headless: the orbit camera follows the kinematic capsule and both capsules walk relative to it.</summary>
public sealed class CharactersSceneTests : IDisposable
{
    readonly TestHost host = new(_ => CharactersScene.Build());
    readonly Transform kinematic;
    readonly Transform rigidbody;
    readonly Transform camera;

    public CharactersSceneTests()
    {
        host.Step(30);
        kinematic = Engine.Object.FindObjectOfType<KinematicCourseDriver>()!.Transform;
        rigidbody = Engine.Object.FindObjectOfType<RigidbodyCourseDriver>()!.Transform;
        camera = Camera.Main!.Transform;
    }

    public void Dispose()
    {
        host.AssertNoErrors();
        host.Dispose();
    }

    /// <summary>
    /// Drops the height and rescales to length one, so (3, -5, 4) gives (0.6, 0, 0.8). A vector
    /// pointing straight up or down has no flat direction and would give NaN.
    /// </summary>
    static Vector3 Flat(Vector3 v) => Vector3.Normalize(v with { Y = 0f });

    /// <summary>Holds the key for the frames and gives how far the character went across the floor.</summary>
    Vector3 Walk(KeyCode key, Transform character, int frames)
    {
        var from = character.Position;
        host.Key(key, true);
        host.Step(frames);
        host.Key(key, false);
        // The character comes to rest before it is measured, so the result includes any distance
        // it coasts after the key is released.
        host.Step(30);
        return (character.Position - from) with { Y = 0f };
    }

    [Fact]
    public void WalkingAwayFromTheCameraTheCameraFollows()
    {
        var offset = camera.Position - kinematic.Position;
        var moved = Walk(KeyCode.W, kinematic, 40);

        Assert.True(moved.Length() > 2f, $"moved {moved}");
        // The dot product of two unit vectors is the cosine of their angle: above 0.99 means
        // within about 8 degrees.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), Flat(camera.Forward)) > 0.99f, $"moved {moved}, camera looks {camera.Forward}");
        // The camera lags behind the capsule, so it gets time to regain its first offset.
        host.Step(120);
        Assert.True(Vector3.Distance(offset, camera.Position - kinematic.Position) < 0.1f, $"{offset} then {camera.Position - kinematic.Position}");
    }

    [Fact]
    public void ARightDragTurnsTheCameraAndBothCharactersThenWalkAlongItsNewForward()
    {
        var before = Flat(camera.Forward);
        // To the left, so that neither capsule walks into the other.
        Input.Feed.MousePosition = new Vector2(400f, 400f);
        Input.Feed.SetMouseButton(1, true);
        host.Step();
        // Twenty moves of 10 pixels, from 400 down to 200, one a frame, as a real drag would
        // arrive.
        for (var x = 390f; x >= 200f; x -= 10f)
        {
            host.MouseMove(new Vector2(x, 400f));
            host.Step();
        }
        Input.Feed.SetMouseButton(1, false);
        host.Step(90);
        var after = Flat(camera.Forward);
        // Below 0.5 means a turn of more than 60 degrees, enough that walking along the old
        // forward would fail the checks below.
        Assert.True(Vector3.Dot(before, after) < 0.5f, $"the camera still looks {after}");

        var walked = Walk(KeyCode.W, kinematic, 20);
        Assert.True(Vector3.Dot(Vector3.Normalize(walked), after) > 0.99f, $"the kinematic capsule went {walked}, the camera looks {after}");
        walked = Walk(KeyCode.UpArrow, rigidbody, 20);
        Assert.True(Vector3.Dot(Vector3.Normalize(walked), after) > 0.99f, $"the rigidbody capsule went {walked}, the camera looks {after}");
    }

    [Fact]
    public void TheWheelZoomsTheCameraIn()
    {
        var distance = Vector3.Distance(camera.Position, kinematic.Position);
        // Two notches, so the expected distance is 30 * 0.1 * 2 = 6 units shorter once the zoom
        // has eased in.
        Input.Feed.AddScroll(new Vector2(0f, 2f));
        host.Step(120);
        // Each notch takes a tenth of the settings' zoom speed (30) off the distance.
        Assert.Equal(distance - 30f * 0.1f * 2f, Vector3.Distance(camera.Position, kinematic.Position), 0.05f);
    }
}
