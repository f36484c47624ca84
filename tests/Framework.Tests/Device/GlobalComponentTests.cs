/*
 * Runs three scene components inside a test host: the one that reloads on F1, the one that sets a
 * camera's depth flag, and the one that removes finished particle objects. Each test builds its
 * scene in the host's callback and then steps frames, since the effects appear only as frames run.
 * The reload test depends on that callback running again for each reload, so its counter shows how
 * many reloads took place.
 */
using Engine;
using Engine.Hosting;
using Framework.Tests.Kernel;
using Framework.Tests.Resources;
using Varnholt.Core;

namespace Framework.Tests.Device;

public class GlobalComponentTests
{
    [Fact]
    public void F1ReloadsTheFirstSceneOncePerPressAndTheHubAndItsModulesComeBackWhole()
    {
        var builds = 0;
        using var host = new TestHost(scene =>
        {
            builds++;
            KernelScene.With(() => KernelScene.Module<StashelBehaviour>("Stashel"))(scene);
            new GameObject("Build").AddComponent<BuildManager>();
        });
        Engine.Resources.Register("Notes/Hello", () => new TextAsset("Hello", "hi"));
        // The domain and its load gear appear some frames after the start, so wait for them before
        // keeping references to compare with later.
        host.StepUntil(() => V.Domain<Stashel>()?.HasGear<GLoad>() == true, maxFrames: 10);
        var boot = VBehaviour.I;
        var stashel = V.Domain<Stashel>();

        host.Key(KeyCode.F1, held: true);
        // The key stays down for four frames but must cause one reload only. The release
        // afterwards is what allows the next press to count.
        host.Step(4);
        host.Key(KeyCode.F1, held: false);
        host.Step();

        Assert.Equal(2, builds);
        Assert.True(boot!.IsDestroyed);
        Assert.NotSame(boot, VBehaviour.I);
        // Exactly one scene may remain; a reload that added a scene without unloading the old one
        // would list two.
        Assert.Equal([TestHost.DefaultSceneName], Enumerable.Range(0, SceneManager.SceneCount).Select(i => SceneManager.GetSceneAt(i).Name));
        host.StepUntil(() => V.Domain<Stashel>()?.HasGear<GLoad>() == true, maxFrames: 10);
        Assert.NotSame(stashel, V.Domain<Stashel>());
        // Loading through the new gear shows that the rebuilt hub works and does not merely exist.
        // The resource registered before the reload is still found.
        var handle = StashelScene.Gear<GLoad>().LoadFromResources<TextAsset>("Notes/Hello");
        host.StepUntil(handle.IsReady, maxFrames: 5);
        Assert.Equal("hi", handle.Value!.Text);

        host.Key(KeyCode.F1, held: true);
        host.Step(2);
        Assert.Equal(3, builds);
        host.AssertNoErrors();
    }

    [Theory]
    [InlineData(DepthTextureMode.None, DepthTextureMode.Depth)]
    [InlineData(DepthTextureMode.DepthNormals, DepthTextureMode.Depth | DepthTextureMode.DepthNormals)]
    [InlineData(DepthTextureMode.Depth, DepthTextureMode.Depth)]
    public void TheDepthSetterAddsTheDepthFlagToTheMainCamera(DepthTextureMode before, DepthTextureMode after)
    {
        Camera? main = null;
        Camera? other = null;
        using var host = new TestHost(_ =>
        {
            other = new GameObject("other").AddComponent<Camera>();
            // The tag is what marks this as the main camera. The untagged one was created first
            // and must keep None.
            main = new GameObject("main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            main.DepthTextureMode = before;
            new GameObject("depth").AddComponent<DepthSetter>();
        });

        host.Step();

        // The flag is combined with the existing ones, so DepthNormals stays set and a camera that
        // already has Depth does not change.
        Assert.Equal((after, DepthTextureMode.None), (main!.DepthTextureMode, other!.DepthTextureMode));
        host.AssertNoErrors();
    }

    [Fact]
    public void AParticleObjectGoesAfterTheFrameItsSystemAndChildSystemsDie()
    {
        GameObject? shortLived = null, withChild = null, looping = null;
        using var host = new TestHost(_ =>
        {
            shortLived = Effect("short", lifetime: 0.2f, loop: false);
            withChild = Effect("parent", lifetime: 0.2f, loop: false);
            // The parent's own particles end as early as those of the short effect, so only this
            // child's 1 second lifetime can keep the parent alive longer.
            Effect("child", lifetime: 1f, loop: false).Transform.SetParent(withChild.Transform, worldPositionStays: false);
            looping = Effect("looping", lifetime: 0.2f, loop: true);
        });

        host.StepUntil(() => shortLived!.IsDestroyed, maxFrames: 120);
        // The host's counter keeps running, so the first result is saved before more frames are
        // stepped.
        var shortFrame = host.FramesRun;
        Assert.False(withChild!.IsDestroyed);
        host.StepUntil(() => withChild.IsDestroyed, maxFrames: 240);

        // Emission of 0.1 s plus a lifetime of 0.2 s gives about 0.3 s, against 1.1 s for the
        // child below. The ranges leave room for frame rounding and for when the last particle is
        // emitted.
        Assert.InRange(shortFrame, 18, 40);
        Assert.InRange(host.FramesRun, 60, 100);
        // A looping system keeps emitting, so its object must outlast these extra frames, many
        // more than the others needed.
        host.Step(300);
        Assert.False(looping!.IsDestroyed);
        host.AssertNoErrors();
    }

    static GameObject Effect(string name, float lifetime, bool loop)
    {
        var go = new GameObject(name);
        var particles = go.AddComponent<ParticleSystem>();
        particles.Loop = loop;
        particles.Duration = 0.1f;
        particles.StartLifetime = lifetime;
        particles.RateOverTime = 50f;
        go.AddComponent<ParticleDestroyer>();
        return go;
    }
}
