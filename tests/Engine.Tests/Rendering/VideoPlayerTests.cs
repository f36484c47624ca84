/*
 * Checks the video player, which plays a clip by building its stage from a registered template and
 * filming it with a camera into a render texture. The constructor registers that template, Clip
 * describes a clip that uses it, and Player builds a configured player that starts when its object
 * is activated. The tests then step the host and follow StageObject through looping, ending,
 * stopping and destruction. The last test covers the live count of render textures.
 */
using Engine.Hosting;

namespace Engine.Tests.Rendering;

public sealed class VideoPlayerTests : IDisposable
{
    const string StagePath = "Tests/Stage";

    /// <summary>
    /// The field is set before the constructor body runs, so the template is registered with the
    /// host already up. xunit makes a new instance for each test case.
    /// </summary>
    readonly TestHost host = new(_ => { });

    public VideoPlayerTests() => Resources.RegisterTemplate(StagePath, root =>
    {
        var child = new GameObject("Dot");
        child.Transform.SetParent(root.Transform);
        child.AddComponent<SpriteRenderer>();
    });

    public void Dispose() => host.Dispose();

    static VideoClip Clip(float length = 1f) => new() { Name = "Clip", Stage = StagePath, Length = length, OrthographicSize = 4f };

    VideoPlayer Player(VideoClip? clip, bool looping = true)
    {
        var go = new GameObject("Player");
        // Kept inactive while it is configured, so that playback begins on activation with
        // looping, target and clip already in place.
        go.SetActive(false);
        var player = go.AddComponent<VideoPlayer>();
        (player.IsLooping, player.TargetTexture) = (looping, new RenderTexture(50, 88, 16));
        player.Clip = clip;
        go.SetActive(true);
        return player;
    }

    [Fact]
    public void A_stage_of_its_own_is_filmed_into_the_target_out_of_every_other_sight()
    {
        var first = Player(Clip());
        var second = Player(Clip());
        host.Step();

        Assert.True(first.IsPlaying);
        var stages = new[] { first.StageObject!, second.StageObject! };
        Assert.All(stages, stage =>
        {
            Assert.Null(stage.Transform.Parent);
            Assert.Equal(first.GameObject.Scene, stage.Scene);
            // The template's child is moved to the stage layer, the one layer in the camera's mask
            // below; this keeps the stage and the rest of the scene out of each other's pictures.
            Assert.Equal(VideoPlayer.StageLayer, stage.Transform.GetChild(0).GameObject.Layer);
        });
        // Two players use the same template at once, so their stages must stand apart or each
        // camera would film both.
        Assert.True(Vector3.Distance(stages[0].Transform.Position, stages[1].Transform.Position) >= VideoPlayer.StageSpacing);
        var camera = stages[0].GetComponentInChildren<Camera>()!;
        Assert.Same(first.TargetTexture, camera.TargetTexture);
        Assert.Equal((true, 4f, 1 << VideoPlayer.StageLayer), (camera.Orthographic, camera.OrthographicSize, camera.CullingMask));
    }

    [Fact]
    public void A_looped_clip_starts_over_on_a_fresh_stage_and_an_unlooped_one_ends()
    {
        var looped = Player(Clip(0.5f));
        var once = Player(Clip(0.5f), looping: false);
        var firstStage = looped.StageObject;
        // At 60 frames a second, 40 steps are about 0.67 s: past the end of a 0.5 s clip once, but
        // not twice.
        host.Step(40);
        Assert.True(looped.IsPlaying);
        Assert.NotSame(firstStage, looped.StageObject);
        Assert.True(firstStage!.IsDestroyed);
        Assert.InRange(looped.ClipTime, 0f, 0.5f);
        Assert.False(once.IsPlaying);
        // A clip that ends by itself keeps its stage, unlike a player that is disabled or
        // destroyed.
        Assert.NotNull(once.StageObject);
    }

    [Fact]
    public void Stopping_disabling_or_destroying_takes_the_stage_away()
    {
        var player = Player(Clip());
        // The stage exists as soon as the player is active, before any step; its destruction is
        // checked after one.
        var stage = player.StageObject!;
        player.GameObject.SetActive(false);
        host.Step();
        Assert.True(stage.IsDestroyed);
        Assert.Null(player.StageObject);

        player.GameObject.SetActive(true);
        // Activating again builds a new stage, so the variable must be read anew before
        // destruction is tested.
        stage = player.StageObject!;
        Object.Destroy(player.GameObject);
        host.Step();
        Assert.True(stage.IsDestroyed);
    }

    [Fact]
    public void A_clip_set_on_an_enabled_player_starts_at_once_and_one_without_a_stage_is_reported()
    {
        var player = Player(null);
        Assert.False(player.IsPlaying);
        player.Clip = Clip();
        Assert.True(player.IsPlaying);

        // No template has this path, so nothing plays, and the error names the clip. TakeErrors
        // collects the report.
        player.Clip = new VideoClip { Name = "Nowhere", Stage = "Tests/None" };
        Assert.False(player.IsPlaying);
        Assert.Contains(host.TakeErrors(), e => e.Contains("Nowhere"));
    }

    [Fact]
    public void At_its_frame_rate_a_clip_draws_only_the_frames_that_bring_a_new_picture()
    {
        // Ten seconds is far longer than the 12 steps, so no loop replaces the stage and its
        // camera midway.
        var clip = Clip(10f);
        clip.FrameRate = 30f;
        var player = Player(clip);
        var drawn = new List<bool>();
        for (var frame = 0; frame < 12; frame++)
        {
            host.Step();
            // The camera's enabled state after each step tells whether that frame drew a new
            // picture.
            drawn.Add(player.StageObject!.GetComponentInChildren<Camera>()!.Enabled);
        }

        // Two frames of the host a picture: one drawn, one kept.
        Assert.Equal(6, drawn.Count(d => d));
        // Pairs each frame with the next: drawn and kept frames must alternate, which the count of
        // six alone would not show.
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void Render_textures_count_while_created_on_the_device()
    {
        var texture = new RenderTexture(500, 888, 16, RenderTextureFormat.ARGB32);
        Assert.Equal(0, RenderTexture.LiveCount);
        Assert.True(texture.Create());
        // A repeated Create must not count the texture twice, nor a repeated Release take the
        // count below zero.
        texture.Create();
        Assert.Equal((1, true), (RenderTexture.LiveCount, texture.IsCreated));
        texture.Release();
        texture.Release();
        Assert.Equal((0, false), (RenderTexture.LiveCount, texture.IsCreated));
    }
}
