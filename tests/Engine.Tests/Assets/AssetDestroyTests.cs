/*
 * Checks when destroying an asset takes effect. The theory builds one asset of each kind, destroys
 * it from a probe's update inside a running host, and looks at it twice: later in that frame and
 * once the frame is over. The other test destroys a loaded asset at once and shows that the
 * resource cache doesn't hand it out again.
 */
using Engine.Hosting;
using Engine.Tests.Frame;
using Engine.Tests.Text;

namespace Engine.Tests.Assets;

public class AssetDestroyTests
{
    public static TheoryData<string> Kinds => ["texture", "render texture", "sprite", "clip", "font", "text"];

    static Asset Make(string kind) => kind switch
    {
        "texture" => new Texture2D(2, 2),
        "render texture" => new RenderTexture(2, 2),
        "sprite" => Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f)),
        "clip" => AudioClip.Create("beep", 8, 1, 8000),
        "font" => Font.FromTtf(MonoFont.Build([]), "mono"),
        _ => new TextAsset("note", "text"),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Destroying_an_asset_takes_effect_at_the_end_of_the_frame(string kind)
    {
        var asset = Make(kind);
        // Starts as true so the test fails if the late update never runs.
        var seenInLateUpdate = true;
        using var host = new TestHost(_ =>
        {
            var probe = Probe.Create("owner");
            probe.OnUpdate = _ => Object.Destroy(asset);
            probe.OnLateUpdate = _ => seenInLateUpdate = asset.IsDestroyed;
        });

        host.Step();

        Assert.False(seenInLateUpdate);
        Assert.True(asset.IsDestroyed);
        host.AssertNoErrors();
    }

    [Fact]
    public void A_destroyed_loaded_asset_is_loaded_afresh()
    {
        using var host = new TestHost(_ => { });
        Resources.Register("Textures/Shot", () => new Texture2D(1, 1));
        var first = Resources.Load<Texture2D>("Textures/Shot")!;

        // The immediate form needs no frame step, so the next load must already call the
        // registered factory again.
        Object.DestroyImmediate(first);

        var second = Resources.Load<Texture2D>("Textures/Shot")!;
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }
}
