/*
 * Checks prefab-like templates that are registered under a path with a builder and fetched through
 * Resources.Load. The builder runs at the first load, not at registration, and its result is kept
 * for later loads. A template stays dormant and outside the scene; only copies made by Instantiate
 * wake and run. The tests read the order of lifecycle steps from the shared Trace, which the
 * probes in the template write to, and also cover failing builders and forbidden parenting.
 */
using Engine.Hosting;
using Engine.Tests.Frame;

namespace Engine.Tests.Objects;

public class TemplateTests
{
    const string EnemyPath = "Prefabs/Enemy";

    /// <summary>
    /// The steps an object goes through once; the trace is filtered by these so that repeated
    /// updates do not clutter the comparison.
    /// </summary>
    static readonly string[] Creation = ["Awake", "OnEnable", "Start"];

    static void RegisterEnemy(Action? onBuild = null) => Resources.RegisterTemplate(EnemyPath, root =>
    {
        onBuild?.Invoke();
        var holder = root.AddComponent<Holder>();
        holder.Count = 5;
        root.AddComponent<Probe>();
        // Points at an object inside the template's own tree, so a copy has to refer to its own
        // "eye".
        holder.Child = Probe.Create<EarlyProbe>("eye", root.Transform).GameObject;
    });

    static string[] TraceOf(params string[] objects) => Trace.All(e => objects.Contains(e.Object));

    [Fact]
    public void A_template_is_built_once_at_its_first_load_and_never_wakes_or_joins_a_scene()
    {
        var builds = 0;
        GameObject? template = null;
        using var host = new TestHost(_ =>
        {
            RegisterEnemy(() => builds++);
            // Registering alone must not run the builder.
            Assert.Equal(0, builds);
            // Loaded while the scene is being built: the scene's creation steps must pass the template by.
            template = Resources.Load<GameObject>(EnemyPath);
        });
        host.Step(3);
        // The template must survive this: the next load has to return the same object without a
        // second build.
        Resources.UnloadUnusedAssets();

        Assert.Same(template, Resources.Load<GameObject>(EnemyPath));
        Assert.Equal(1, builds);
        Assert.Equal("Enemy", template!.Name);
        Assert.Equal("eye", template.Transform.GetChild(0).Name);
        Assert.Empty(SceneManager.GetActiveScene().GetRootGameObjects());
        Assert.Null(Object.FindObjectOfType<Probe>());
        Assert.Empty(TraceOf("Enemy", "eye"));
        // A template never runs frames, so starting a coroutine on it is refused with an
        // exception.
        Assert.Throws<InvalidOperationException>(() => template.GetComponent<Probe>()!.StartCoroutine(Array.Empty<object>().GetEnumerator()));
        host.AssertNoErrors();
    }

    [Fact]
    public void Instantiating_a_template_wakes_the_copy_inside_the_call_with_its_values_and_starts_it_next_frame()
    {
        Holder? copy = null;
        Transform? parent = null;
        using var host = new TestHost(_ =>
        {
            RegisterEnemy();
            parent = new GameObject("parent").Transform;
            Probe.Create("spawner").OnUpdate = _ =>
            {
                // Spawning inside an Update, and only in frame 1, fixes which frame and phase the
                // copy's steps must carry in the trace.
                if (Time.FrameCount == 1)
                    copy = Object.Instantiate(Resources.Load<GameObject>(EnemyPath)!, parent).GetComponent<Holder>();
            };
        });
        host.Step(3);

        var template = Resources.Load<GameObject>(EnemyPath)!;
        Assert.Same(parent, copy!.Transform.Parent);
        // The copy woke with the builder's value 5 already in place.
        Assert.Equal(5, copy.SeenInAwake);
        Assert.Same(copy.Transform.GetChild(0).GameObject, copy.Child);
        Assert.NotSame(template.GetComponent<Holder>()!.Child, copy.Child);
        // Each entry reads frame, phase, object, step. Awake and OnEnable fall in frame 1 during
        // the spawner's Update, so inside the Instantiate call, while Start waits for the
        // FirstFrame phase of frame 2. The template adds no entries of its own.
        Assert.Equal(
        [
            "1 Update eye Awake", "1 Update eye OnEnable",
            "1 Update Enemy Awake", "1 Update Enemy OnEnable",
            "1 Update Enemy Awake", "1 Update Enemy OnEnable",
            "2 FirstFrame eye Start", "2 FirstFrame Enemy Start", "2 FirstFrame Enemy Start",
        ], Trace.All(e => e.Object is "Enemy" or "eye" && Creation.Contains(e.Step)));
        // The copy gets no Update in the frame it was spawned in; its first comes in frame 2,
        // after Start.
        Assert.Equal(["2 Update eye Update", "2 Update Enemy Update"], Trace.All(e => e.Object is "Enemy" or "eye" && e.Step == "Update" && e.Frame == 2));
        Assert.Equal(1, parent!.ChildCount);
        host.AssertNoErrors();
    }

    [Fact]
    public void A_failing_builder_gives_none_with_one_error_and_is_tried_again_at_the_next_load()
    {
        var attempts = 0;
        using var host = new TestHost(_ => { });
        Resources.RegisterTemplate(EnemyPath, root =>
        {
            // Created before the throw, so the first attempt leaves a half-built tree behind when
            // it fails.
            Probe.Create("part", root.Transform);
            if (++attempts == 1)
                throw new InvalidOperationException("broken");
        });

        // The builder's exception does not reach the caller; it shows up as null and one logged
        // error naming both the path and the message.
        Assert.Null(Resources.Load<GameObject>(EnemyPath));
        Assert.Single(host.TakeErrors(), e => e.Contains(EnemyPath) && e.Contains("broken"));
        // A failure is not remembered: the second attempt passes the throw and yields a template.
        Assert.NotNull(Resources.Load<GameObject>(EnemyPath));
        Assert.Equal(2, attempts);
    }

    [Fact]
    public void Template_and_live_objects_cannot_be_parented_to_each_other()
    {
        using var host = new TestHost(_ => RegisterEnemy());
        var template = Resources.Load<GameObject>(EnemyPath)!;
        var live = new GameObject("live");

        Assert.Throws<InvalidOperationException>(() => live.Transform.SetParent(template.Transform));
        Assert.Throws<InvalidOperationException>(() => template.Transform.SetParent(live.Transform));
        // A refused SetParent must leave both sides unparented, not half changed.
        Assert.Null(live.Transform.Parent);
        Assert.Null(template.Transform.Parent);
    }
}
