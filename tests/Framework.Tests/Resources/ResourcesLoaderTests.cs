/*
 * Checks loading engine assets by path through the GLoad gear. Assets are registered with
 * factories, so a test can count how often one is built. LoadFromResources fetches a single asset,
 * and ResourcesAllLoader gathers those under a path. Loads only advance while the host steps
 * frames.
 */
using Engine;
using Varnholt.Core;

namespace Framework.Tests.Resources;

public class ResourcesLoaderTests
{
    [Fact]
    public void AnAssetIsReadyAFrameLaterAndAMissingOneIsReadyWithNone()
    {
        using var host = StashelScene.Started();
        var builds = 0;
        // The engine's Resources class needs its full name because this namespace also ends in
        // Resources. The counter puts the build number in the text.
        Engine.Resources.Register("Notes/Hello", () => new TextAsset("Hello", $"hi {++builds}"));
        var load = StashelScene.Gear<GLoad>();
        var found = load.LoadFromResources<TextAsset>("Notes/Hello");
        var missing = load.LoadFromResources<TextAsset>("Notes/Missing");

        host.StepUntil(() => found.IsReady() && missing.IsReady(), maxFrames: 5);

        Assert.Equal("hi 1", found.Value!.Text);
        // A missing asset logs no error either, as the check at the end shows, so a null Value is
        // the only sign of it.
        Assert.Null(missing.Value);

        // Unloading gives the asset back to the engine: the next load builds it again.
        found.Dispose();
        var again = load.LoadFromResources<TextAsset>("Notes/Hello");
        host.StepUntil(again.IsReady, maxFrames: 5);
        // The text "hi 2" proves the factory ran again; an asset still held by the engine would
        // read "hi 1".
        Assert.Equal("hi 2", again.Value!.Text);
        host.AssertNoErrors();
    }

    [Fact]
    public void AnAssetOfAnotherTypeIsAnInvalidCastAndTheHandleStillEndsReadyWithNone()
    {
        using var host = StashelScene.Started();
        Engine.Resources.Register("Notes/Hello", () => new TextAsset("Hello", "hi"));

        // The asset exists but is a TextAsset. The failed cast happens while the load runs, so
        // this call returns a handle as usual.
        var handle = StashelScene.Gear<GLoad>().LoadFromResources<AudioClip>("Notes/Hello");
        host.StepUntil(handle.IsReady, maxFrames: 5);

        Assert.Null(handle.Value);
        // The error is logged with the path in quotes, and taking it from the host lets the test
        // inspect it.
        Assert.Single(host.TakeErrors(), e => e.Contains(nameof(InvalidCastException)) && e.Contains("\"Notes/Hello\""));
    }

    [Fact]
    public void AllAssetsUnderAPathArriveInTheFrameTheLoadStarts()
    {
        using var host = StashelScene.Started();
        Engine.Resources.Register("Notes/B", () => new TextAsset("B", "b"));
        Engine.Resources.Register("Notes/A", () => new TextAsset("A", "a"));
        Engine.Resources.Register("Other/C", () => new TextAsset("C", "c"));
        // The first type argument is the type of the handle's value, the second the type of the
        // assets to collect.
        var handle = StashelScene.Gear<GLoad>().Load("Notes", new ResourcesAllLoader<TextAsset[], TextAsset>());

        // One step is enough here.
        host.Step();

        Assert.True(handle.IsReady());
        // The result is in path order although B was registered first, and the asset under Other
        // is left out.
        Assert.Equal(["a", "b"], handle.Value!.Select(t => t.Text));
        host.AssertNoErrors();
    }
}
