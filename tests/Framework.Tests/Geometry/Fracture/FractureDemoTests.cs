/*
 * Plays taps into a fracture demo and checks when they shatter its target. The constructor sets up
 * a tagged main camera at z = -10 looking at a cube with a child collider and a separate box
 * beside it. Each test then creates a demo, steps the host until its state machine reaches the
 * wanted state, and taps at a world point projected to the screen. GShatter.Clock is static and
 * shared, so the constructor sets it again for every test. A second class runs the demo on a host
 * without input.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Physics;
using Framework.Tests.Input;
using Varnholt.Core;
using Varnholt.Geometry;
using Varnholt.Geometry.Fracture;
using static Framework.Tests.Geometry.Fracture.ShatterFixtures;

namespace Framework.Tests.Geometry.Fracture;

/// <summary>A demo whose Start step waits until the test lets it go, so taps can arrive in the Ready state.</summary>
sealed class HeldDemoBehaviour : FractureDemoBehaviour
{
    public bool Release;

    protected override IEnumerator StartDelay()
    {
        // The normal delay runs first; the demo then stays in Ready until a test sets Release.
        yield return base.StartDelay();
        yield return new WaitUntil(() => Release);
    }
}

public sealed class FractureDemoTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the script's host exists by the time
    /// the scene is built.
    /// </summary>
    readonly InputScript input = new();
    readonly Camera camera;
    readonly GameObject target;

    public FractureDemoTests()
    {
        // A clock on which readings cost nothing shows no elapsed time, so the shatter never
        // exceeds its time budget and is done when the tap has been played.
        GShatter.Clock = new WorkClock(0);
        var eye = new GameObject("camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        camera = eye.AddComponent<Camera>();
        target = Target(Cube.Create(new Vector3(2f), Vector3.Zero), Materials(1));
        var child = new GameObject("knob");
        child.Transform.SetParent(target.Transform, worldPositionStays: false);
        // The knob lies clear of the cube, which ends at x = 1, so a tap can hit the child without
        // hitting the target.
        child.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        child.AddComponent<SphereCollider>();
        Solids(new Vector3(-3f, 0f, 0f));
    }

    public void Dispose() => input.Dispose();

    static void Solids(Vector3 position)
    {
        var other = new GameObject("other");
        other.Transform.Position = position;
        other.AddComponent<BoxCollider>();
    }

    T Demo<T>() where T : FractureDemoBehaviour
    {
        var demo = new GameObject("demo").AddComponent<T>();
        // The data is filled in before the host steps again, so the target is there when the
        // demo's states run.
        demo.Domain.fractureData.trFracture = target.Transform;
        demo.Domain.fractureData.sharedData = new FractureSharedData { timeOutMs = 0 };
        return demo;
    }

    void TapAt(Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        // The script separates coordinates with a comma, so a culture with decimal commas would
        // garble the position.
        var at = string.Create(CultureInfo.InvariantCulture, $"{screen.X},{screen.Y}");
        input.Play($"d0@{at} | u0 | .");
    }

    [Fact]
    public void A_tap_on_the_object_shatters_it_and_later_taps_do_nothing()
    {
        var demo = Demo<FractureDemoBehaviour>();
        input.Host.StepUntil(() => demo.Domain.EqualsCurrentState<FractureDemoStateWork>(), 30);
        Assert.Same(target.GetComponent<Renderer>(), demo.Domain.fractureData.reFracture);
        Assert.True(demo.Domain.HasGear<GShatterExplosion>() && demo.Domain.HasGear<IGShatter>() && demo.Domain.HasGear<IGTap>());
        Assert.Same(demo.Transform, demo.Domain.trSelf);

        TapAt(new Vector3(0.3f, 0.2f, 0f));

        var fragments = demo.Domain.fractureData.fractureResult!.goFragments;
        Assert.True(demo.Domain.fractureData.isFractured);
        Assert.True(target.IsDestroyed);
        TapAt(new Vector3(0.3f, 0.2f, 0f));
        // The same collection instance shows that the second tap started no new shatter.
        Assert.Same(fragments, demo.Domain.fractureData.fractureResult!.goFragments);
        Assert.All(fragments, f => Assert.NotNull(f.GetComponent<Rigidbody>()));
        input.Host.AssertNoErrors();
    }

    /// <summary>
    /// The points are empty space, the separate box and the child knob. The ray to the knob passes
    /// the cube's front at z = -1 with x = 2 * 9 / 10 = 1.8, outside its edge at 1, so only the
    /// child can be hit.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f)]
    [InlineData(-3f, 0f)]
    [InlineData(2f, 0f)]
    public void A_tap_that_misses_or_hits_another_object_or_a_child_does_nothing(float x, float y)
    {
        var demo = Demo<FractureDemoBehaviour>();
        input.Host.StepUntil(() => demo.Domain.EqualsCurrentState<FractureDemoStateWork>(), 30);

        TapAt(new Vector3(x, y, 0f));

        Assert.False(demo.Domain.fractureData.isFractured);
        Assert.False(target.IsDestroyed);
    }

    [Fact]
    public void A_tap_in_the_ready_state_reaches_no_tap_gear_and_does_nothing()
    {
        var demo = Demo<HeldDemoBehaviour>();
        input.Host.StepUntil(() => demo.Domain.EqualsCurrentState<FractureDemoStateReady>(), 30);

        TapAt(Vector3.Zero);
        Assert.False(demo.Domain.fractureData.isFractured);

        // The tap above was ignored only because of the state: once released into Work, the same
        // tap shatters the target.
        demo.Release = true;
        input.Host.StepUntil(() => demo.Domain.EqualsCurrentState<FractureDemoStateWork>(), 5);
        TapAt(Vector3.Zero);
        Assert.True(demo.Domain.fractureData.isFractured);
    }

    [Fact]
    public void Destroying_the_demo_removes_its_gears_and_the_fragments_made_stay()
    {
        // Each reading costs 10 ms against the budget of 16 ms set below, so the work is spread
        // over several frames and is still running when the demo is destroyed.
        GShatter.Clock = new WorkClock(10);
        var demo = Demo<FractureDemoBehaviour>();
        demo.Domain.fractureData.sharedData!.timeOutMs = 16;
        input.Host.StepUntil(() => demo.Domain.EqualsCurrentState<FractureDemoStateWork>(), 30);

        TapAt(Vector3.Zero);
        Engine.Object.Destroy(demo.GameObject);
        input.Host.Step();
        // Proves that the demo went away in mid-shatter; without this the test could pass on work
        // already finished.
        Assert.Null(demo.Domain.fractureData.fractureResult);
        // The shatter completes without its demo, and the domain object stays readable through the
        // destroyed component.
        input.Host.StepUntil(() => demo.Domain.fractureData.fractureResult is not null, 300);
        input.Host.Step(2);

        Assert.False(demo.Domain.HasGear<IGTap>() || demo.Domain.HasGear<IGShatter>() || demo.Domain.HasGear<GFracture>());
        var fragments = demo.Domain.fractureData.fractureResult!.goFragments;
        Assert.NotEmpty(fragments);
        Assert.All(fragments, f => Assert.False(f.IsDestroyed));
        Assert.All(fragments, f => Assert.NotNull(f.GetComponent<Rigidbody>()));
    }

    [Fact]
    public void Without_a_main_camera_a_tap_is_only_logged()
    {
        var demo = Demo<FractureDemoBehaviour>();
        input.Host.StepUntil(() => demo.Domain.EqualsCurrentState<FractureDemoStateWork>(), 30);
        var screen = camera.WorldToScreenPoint(Vector3.Zero);
        // The camera keeps working but no longer carries the main camera tag, so a lookup by that
        // tag finds none. The screen point is taken beforehand.
        camera.GameObject.Tag = "Untagged";

        input.Play(string.Create(CultureInfo.InvariantCulture, $"d0@{screen.X},{screen.Y} | u0 | ."));

        Assert.False(demo.Domain.fractureData.isFractured);
        input.Host.AssertNoErrors();
    }
}

/// <summary>
/// Kept apart from FractureDemoTests because that class creates an input script for every test.
/// </summary>
public sealed class FractureDemoWithoutInputTests
{
    [Fact]
    public void Without_an_input_module_the_demo_logs_it_and_subscribes_to_nothing()
    {
        using var host = new Engine.Hosting.TestHost(Kernel.KernelScene.With());
        Engine.Debug.LogEnabled = true;
        var warnings = new List<string>();
        Engine.Debug.Written += Keep;
        try
        {
            var demo = new GameObject("demo").AddComponent<FractureDemoBehaviour>();
            // The demo must still reach Work, even with no input module and no target set.
            host.StepUntil(() => demo.Domain.EqualsCurrentState<FractureDemoStateWork>(), 30);

            Assert.Single(warnings, w => w.Contains("input module"));
            host.AssertNoErrors();
        }
        finally
        {
            // Written is a static event, so the handler is removed even when an assertion fails;
            // otherwise it would go on collecting lines from later tests.
            Engine.Debug.Written -= Keep;
        }

        void Keep(Engine.LogLevel level, string line)
        {
            if (level == Engine.LogLevel.Warning)
                warnings.Add(line);
        }
    }
}
