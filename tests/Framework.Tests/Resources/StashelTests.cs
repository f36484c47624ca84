/*
 * Checks the Stashel module, which keeps one resource handle per address and a queue of handles to
 * load. GLoad, GReload, GReuse and GUnload act on that shared dictionary and queue, and the queue
 * starts one load per frame as the host steps. StepLoader records its starts in the frame trace,
 * which lets tests check order and count. A handle goes from Wait to Loading to Ready, and to
 * Unloaded once disposed.
 */
using Engine;
using Varnholt.Core;

namespace Framework.Tests.Resources;

public class StashelTests
{
    [Fact]
    public void QueuedLoadsStartOnePerFrameInQueueOrderAndASecondRequestReusesTheHandle()
    {
        using var host = StashelScene.Started();
        var load = StashelScene.Gear<GLoad>();
        // Taken before the loads are queued, so it is the number of the frame in which the first
        // one starts.
        var first = host.FramesRun;

        var a = load.Load("a", new StepLoader("a1"));
        // The handle keeps its first loader and a2 is dropped, but the handle is queued a second
        // time because it isn't ready yet.
        Assert.Same(a, load.Load("a", new StepLoader("a2")));
        var b = load.Load("b", new StepLoader("b"));
        load.Load("c", new StepLoader("c"));
        host.Step(5);

        // The doubled entry for a makes loader a1 run in two successive frames, which pushes b and
        // c back by one.
        Assert.Equal(
        [
            $"{first} Update a load a1", $"{first + 1} Update a load a1",
            $"{first + 2} Update b load b", $"{first + 3} Update c load c",
        ], StashelScene.LoadStarts());
        Assert.Equal("a1", a.Value);
        Assert.True(b.IsReady());
        host.AssertNoErrors();
    }

    [Fact]
    public void HandleStatesFollowTheLoadAndAReadyHandleIsGivenBackAtOnce()
    {
        using var host = StashelScene.Started();
        var load = StashelScene.Gear<GLoad>();
        var handle = load.Load("a", new StepLoader("a1", frames: 2));
        var states = new List<ResourceState>();
        for (var i = 0; i < 4; i++)
        {
            // The state is read before each step, so the first entry is from before any frame ran.
            // A loader of two frames then shows Loading twice, and Ready after the third step.
            states.Add(handle.CurrentResourceState);
            host.Step();
        }

        Assert.Equal([ResourceState.Wait, ResourceState.Loading, ResourceState.Loading, ResourceState.Ready], states);
        Assert.Same(handle, load.Load("a", new StepLoader("other")));
        // A ready handle is returned without being queued, so no frame is spent on it.
        Assert.Empty(V.Domain<Stashel>()!.RHandlerQueue);
        Assert.Equal("a1", handle.Value);
        host.AssertNoErrors();
    }

    [Fact]
    public void ReloadRunsTheSameLoaderAgainAndReuseTouchesNothing()
    {
        using var host = StashelScene.Started();
        var loader = new StepLoader("a1");
        var handle = StashelScene.Gear<GLoad>().Load("a", loader);
        host.StepUntil(handle.IsReady, maxFrames: 5);

        Assert.Same(handle, StashelScene.Gear<GReload>().Reload<string>("a"));
        Assert.False(handle.IsReady());
        // During a reload the old value stays readable although IsReady is false, so code that
        // needs the new value must wait for ready again.
        Assert.Equal("a1", handle.Value);
        host.StepUntil(handle.IsReady, maxFrames: 5);

        Assert.Equal(2, StashelScene.LoadStarts().Length);
        Assert.Same(handle, StashelScene.Gear<GReuse>().Reuse<string>("a"));
        // Reuse queues nothing: two more frames add no third start.
        host.Step(2);
        Assert.Equal(2, StashelScene.LoadStarts().Length);
        host.AssertNoErrors();
    }

    [Theory]
    [InlineData("reload", GReload.ERROR_NOT_LOADED)]
    [InlineData("reuse", GReuse.ERROR_NOT_LOADED)]
    public void ReloadOrReuseOfAnUnknownUriIsAnInvalidOperation(string which, string message)
    {
        using var host = StashelScene.Started();

        var error = Assert.Throws<InvalidOperationException>(() =>
        {
            if (which == "reload")
                StashelScene.Gear<GReload>().Reload<string>("missing");
            else
                StashelScene.Gear<GReuse>().Reuse<string>("missing");
        });

        Assert.Equal(message, error.Message);
        // Unloading an unknown address does nothing, unlike reload and reuse. The empty dictionary
        // also shows that the failed call left no entry behind.
        StashelScene.Gear<GUnload>().Unload("missing");
        Assert.Empty(V.Domain<Stashel>()!.RHandlerDict);
    }

    [Fact]
    public void ARequestOfAnotherTypeIsAnInvalidCastAndQueuesNothing()
    {
        using var host = StashelScene.Started();
        var handle = StashelScene.Gear<GLoad>().Load("a", new StepLoader("a1"));
        var stashel = V.Domain<Stashel>()!;

        // The handle for this address was made for string, so a request for TextAsset can't be
        // given it. The cast fails in the call itself, before anything changes.
        Assert.Throws<InvalidCastException>(() => StashelScene.Gear<GLoad>().Load("a", new ResourcesLoader<TextAsset>()));
        Assert.Throws<InvalidCastException>(() => StashelScene.Gear<GReload>().Reload<TextAsset>("a"));
        Assert.Throws<InvalidCastException>(() => StashelScene.Gear<GReuse>().Reuse<TextAsset>("a"));

        // One entry, from the first load; a rejected request that had been queued would make it
        // longer.
        Assert.Equal([handle], stashel.RHandlerQueue);
        Assert.Equal(ResourceState.Wait, handle.CurrentResourceState);
    }

    /// <summary>
    /// With a loader of two frames, the handle is ready after three steps.
    /// </summary>
    [Theory]
    [InlineData(0)] // still queued
    [InlineData(1)] // loading
    [InlineData(3)] // ready
    public void ADisposedHandleIsUnloadedForGoodAndANewRequestMakesANewHandle(int framesBeforeDispose)
    {
        using var host = StashelScene.Started();
        var load = StashelScene.Gear<GLoad>();
        var loader = new StepLoader("a1", frames: 2);
        var old = load.Load("a", loader);
        host.Step(framesBeforeDispose);

        StashelScene.Gear<GUnload>().Unload("a");
        var waited = false;
        // Waiting on an unloaded handle never completes, so code that disposes a handle others
        // wait on leaves them waiting.
        V.StartCoroutine(() => Wait(old.WaitReady(), () => waited = true));
        host.Step(4);

        Assert.Equal(ResourceState.Unloaded, old.CurrentResourceState);
        Assert.Null(old.Value);
        Assert.False(waited);
        // A load that was under way when the handle went keeps nothing.
        Assert.Null(loader.GetResource());

        var renewed = load.Load("a", new StepLoader("a2"));
        Assert.NotSame(old, renewed);
        // Disposing the old handle again must not remove the newer one that now holds the same
        // address.
        old.Dispose();
        Assert.Same(renewed, V.Domain<Stashel>()!.RHandlerDict["a"]);
        host.StepUntil(renewed.IsReady, maxFrames: 5);
        Assert.Equal("a2", renewed.Value);
        host.AssertNoErrors();
    }

    [Fact]
    public void TheGearsExistOnlyInTheWorkingStateAndHandlesOutliveTheModule()
    {
        using var host = StashelScene.Started();
        // Kept in a local because V no longer gives the domain out once its object is destroyed.
        var stashel = V.Domain<Stashel>()!;
        var handle = StashelScene.Gear<GLoad>().Load("a", new StepLoader("a1"));
        host.StepUntil(handle.IsReady, maxFrames: 5);

        Engine.Object.DestroyImmediate(stashel.GoSelf);

        Assert.False(V.HasDomain<Stashel>());
        Assert.False(stashel.HasGear<GLoad>() || stashel.HasGear<IGUpdate>() || stashel.HasGear<GUnload>());
        Assert.Equal("a1", handle.Value);
        // Disposal still works with no module left, so the owner of a handle can let go of it
        // later.
        handle.Dispose();
        Assert.Equal(ResourceState.Unloaded, handle.CurrentResourceState);
        host.AssertNoErrors();
    }

    /// <summary>
    /// BeforeFirstStep throws from the Load call itself, before there is a routine to step. The
    /// other cases throw while the routine runs, the last one inside a routine it yields.
    /// </summary>
    [Theory]
    [InlineData(FailingLoader.Where.BeforeFirstStep)]
    [InlineData(FailingLoader.Where.FirstStep)]
    [InlineData(FailingLoader.Where.LaterStep)]
    [InlineData(FailingLoader.Where.NestedRoutine)]
    public void ALoaderThatThrowsEndsItsHandleReadyAndReportsTheError(FailingLoader.Where where)
    {
        using var host = StashelScene.Started();
        var load = StashelScene.Gear<GLoad>();
        var failing = load.Load("broken", new FailingLoader(where));
        // Queued behind the failing load to show that the queue goes on after an error.
        var fine = load.Load("fine", new StepLoader("f"));

        host.StepUntil(() => failing.IsReady() && fine.IsReady(), maxFrames: 10);

        Assert.Null(failing.Value);
        Assert.Equal("f", fine.Value);
        // Exactly one error may name both the address and the exception's message, so the failure
        // isn't reported twice.
        Assert.Single(host.TakeErrors(), e => e.Contains("\"broken\"") && e.Contains("loader broke"));
    }

    [Fact]
    public void ALoadOfACachedAddressNeedsNoLoader()
    {
        using var host = StashelScene.Started();
        var load = StashelScene.Gear<GLoad>();
        var handle = load.Load("a", new StepLoader("a1"));

        // The handle is still waiting here and already has its loader, so null is accepted; the
        // call further down shows the same for a ready handle.
        Assert.Same(handle, load.Load<string>("a", null));
        host.StepUntil(handle.IsReady, maxFrames: 5);
        Assert.Same(handle, load.Load<string>("a", null));
        Assert.Equal("a1", handle.Value);
        Assert.Throws<ArgumentNullException>(() => load.Load<string>("b", null));
        // The missing loader is rejected before a handle is stored, so a later load of b starts
        // fresh.
        Assert.False(V.Domain<Stashel>()!.RHandlerDict.ContainsKey("b"));
        host.AssertNoErrors();
    }

    /// <summary>
    /// Calls done only once the wait instruction lets the routine go on, which turns the end of a
    /// wait into something a test can check.
    /// </summary>
    static System.Collections.IEnumerator Wait(CustomYieldInstruction wait, Action done)
    {
        yield return wait;
        done();
    }
}
