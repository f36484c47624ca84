/*
 * Checks when scene loads and unloads take effect, using a host that advances one frame per step.
 * Each test builds a host with the scenes Boot (index 0) and Extra (index 1), then requests
 * changes between steps or from a routine. A valid request only becomes visible in the Begin phase
 * of the next frame, so assertions placed before the step see the old state. The expected trace
 * entries begin with the frame number, counted from 0, and the phase, which pins down both timing
 * and order.
 */
using System.Collections;
using Engine.Hosting;
using Engine.Tests.Frame;

namespace Engine.Tests.Scenes;

public class SceneTests
{
    /// <summary>
    /// Registration order fixes the build indexes the tests use: Extra is 1, and 2 is out of range.
    /// Extra makes four objects but only three roots, since child hangs under two.
    /// </summary>
    static TestHost Host(Action<Scene>? first = null) => new("Boot", () =>
    {
        SceneManager.Register("Boot", first ?? (_ => Probe.Create("boot")));
        SceneManager.Register("Extra", _ =>
        {
            Probe.Create("one");
            Probe.Create("child", Probe.Create("two").Transform);
            Probe.Create("three");
        });
    });

    [Fact]
    public void An_additive_load_is_built_and_seen_done_in_the_next_frames_begin_phase()
    {
        AsyncOperation? load = null;
        using var host = Host();
        host.Step();
        load = SceneManager.LoadSceneAsync("Extra", LoadSceneMode.Additive);
        Assert.False(load.IsDone);
        Assert.Null(SceneManager.GetSceneByName("Extra"));
        host.Step();

        var scene = SceneManager.GetSceneByName("Extra")!;
        Assert.True(load.IsDone);
        Assert.Equal((1, true, 2), (scene.BuildIndex, scene.IsLoaded, SceneManager.SceneCount));
        Assert.Equal(["one", "two", "three"], scene.GetRootGameObjects().Select(go => go.Name));
        // Skip(1) drops Boot's own Awake from frame 0. C# evaluates the parent argument first, so
        // two is created before child, and the expected order follows creation.
        Assert.Equal(["1 Begin one Awake", "1 Begin two Awake", "1 Begin child Awake", "1 Begin three Awake"],
            Trace.Of("Awake").Skip(1));
        Assert.Equal("1 FirstFrame one Start", Trace.Of("Start")[1]);
        host.AssertNoErrors();
    }

    [Fact]
    public void A_routine_waiting_for_a_load_resumes_in_the_frame_it_is_done()
    {
        using var host = Host(_ => new GameObject("loader").AddComponent<Loader>());
        // Frame 0 starts the routine, which requests the load; frame 1 builds Extra in Begin and
        // resumes the routine later in that frame. The third step shows that the entry is recorded
        // only once.
        host.Step(3);

        Assert.Equal(["1 Routines loader loaded 3"], Trace.Of("loaded 3"));
    }

    [Fact]
    public void Unloading_destroys_the_scenes_objects_in_the_next_begin_phase()
    {
        using var host = Host();
        SceneManager.LoadSceneAsync("Extra");
        host.Step(2);
        var scene = SceneManager.GetSceneByName("Extra")!;
        // The roots are captured while the scene is still loaded, so their destruction can be
        // checked afterwards.
        var roots = scene.GetRootGameObjects();

        var unload = SceneManager.UnloadSceneAsync("Extra");
        // The first unload is still pending here because no step has run, and a second request for
        // the same scene must throw.
        Assert.Throws<InvalidOperationException>(() => SceneManager.UnloadSceneAsync(scene));
        host.Step();

        Assert.True(unload.IsDone);
        Assert.False(scene.IsLoaded);
        Assert.All(roots, go => Assert.True(go.IsDestroyed));
        // Within a hierarchy the child is destroyed before its parent, the reverse of Awake, while
        // the roots keep their creation order.
        Assert.Equal(["2 Begin one OnDestroy", "2 Begin child OnDestroy", "2 Begin two OnDestroy", "2 Begin three OnDestroy"],
            Trace.Of("OnDestroy"));
        Assert.Equal(1, SceneManager.SceneCount);
    }

    [Fact]
    public void A_single_load_replaces_every_loaded_scene_the_first_one_too_and_becomes_the_first()
    {
        using var host = Host();
        SceneManager.LoadSceneAsync("Extra");
        host.Step(2);
        var boot = SceneManager.GetSceneByName("Boot")!;
        var extra = SceneManager.GetSceneByName("Extra")!;
        var doomed = boot.GetRootGameObjects().Concat(extra.GetRootGameObjects()).ToArray();
        var kept = Probe.Create("kept");
        Object.DontDestroyOnLoad(kept);

        // Extra is already loaded, so this also covers a scene being replaced by a fresh instance
        // of itself.
        SceneManager.LoadScene(1, LoadSceneMode.Single);
        Assert.True(boot.IsLoaded);
        host.Step();

        Assert.False(boot.IsLoaded || extra.IsLoaded);
        Assert.All(doomed, go => Assert.True(go.IsDestroyed));
        Assert.False(kept.IsDestroyed);
        var replacement = SceneManager.GetActiveScene();
        Assert.Equal(("Extra", 1, 1), (replacement.Name, replacement.BuildIndex, SceneManager.SceneCount));
        // The replacement is now the first and only scene, so it takes over Boot's protection from
        // unloading.
        Assert.Throws<InvalidOperationException>(() => SceneManager.UnloadSceneAsync(replacement));
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadScene(2, LoadSceneMode.Single));
        host.AssertNoErrors();
    }

    [Fact]
    public void Unknown_names_and_the_first_scene_are_refused_with_clear_errors()
    {
        using var host = Host();

        var unknown = Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("Missing"));
        Assert.Contains("No scene named 'Missing' is registered", unknown.Message);
        // Extra is registered but not loaded, which counts as a bad argument; Boot is loaded but
        // may not be unloaded, hence the different exception type below.
        Assert.Throws<ArgumentException>(() => SceneManager.UnloadSceneAsync("Extra"));
        Assert.Throws<InvalidOperationException>(() => SceneManager.UnloadSceneAsync("Boot"));
        Assert.Throws<ArgumentException>(() => SceneManager.Register("Boot", _ => { }));
    }

    [Fact]
    public void Objects_made_while_a_builder_runs_join_its_scene_and_later_ones_the_active_scene()
    {
        using var host = Host();
        SceneManager.LoadSceneAsync("Extra");
        host.Step(2);
        // An additive load leaves Boot active, so an object made outside a builder lands there.
        var made = new GameObject("later");

        Assert.Equal("Boot", made.Scene.Name);
        Assert.Equal("Extra", SceneManager.GetSceneByName("Extra")!.GetRootGameObjects()[0].Scene.Name);
    }
}

public sealed class Loader : Behaviour
{
    protected internal override IEnumerator? StartRoutine()
    {
        yield return SceneManager.LoadSceneAsync("Extra");
        FrameTrace.Record(Name, $"loaded {SceneManager.GetSceneByName("Extra")!.RootCount}");
    }
}
