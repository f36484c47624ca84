/*
 * Runs two spinners frame by frame in a TestHost and compares their angles and colours with
 * computed values. Default and Cradle each build a small scene, take one step and return the host
 * with the parts to inspect, so the frame counts in the tests start after that step. The default
 * spinner turns an icon 30 degrees at a time; the cradle swings a leading element that its copied
 * followers trail.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Varnholt.UI;

namespace Framework.Tests.UI;

public class SpinnerTests
{
    static readonly Color Red = new(1f, 0f, 0f), Green = new(0f, 1f, 0f), Blue = new(0f, 0f, 1f), Grey = new(0.5f, 0.5f, 0.5f);

    static RectTransform Rect(string name, Transform? parent)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        if (parent is not null)
            rect.SetParent(parent, worldPositionStays: false);
        return rect;
    }

    static ColorList Colors(params Color[] colors) => new() { Colors = colors };

    /// <summary>
    /// The scene callback fills the captured locals, so they are read after the host exists. Grey
    /// appears in none of the colour lists, which tells an untouched image from a tinted one.
    /// </summary>
    static (TestHost Host, SpinnerDefault Spinner, RectTransform Icon, Image Image) Default(ColorList? colors, float frameStep)
    {
        SpinnerDefault spinner = null!;
        RectTransform icon = null!;
        Image image = null!;
        var host = new TestHost(_ =>
        {
            var root = Rect("Spinner", null);
            icon = Rect("Icon", root);
            image = icon.GameObject.AddComponent<Image>();
            image.Color = Grey;
            spinner = root.GameObject.AddComponent<SpinnerDefault>();
            (spinner.RectTransformMainIcon, spinner.TransitiveColors) = (icon, colors);
        }) { FrameStep = frameStep };
        host.Step();
        return (host, spinner, icon, image);
    }

    /// <summary>
    /// Eight frames of 0.03125 s give eight steps of -30 degrees, -240, read as 120. At 0.0125 s
    /// two frames are needed for a step, so eight give -120, read as 240.
    /// </summary>
    [Theory]
    [InlineData(0.03125f, 8, 8)]
    [InlineData(0.0125f, 8, 4)]
    public void The_default_spinner_turns_one_step_whenever_its_time_step_has_passed(float frameStep, int frames, int steps)
    {
        var (host, _, icon, image) = Default(null, frameStep);
        // A deconstructed tuple cannot be declared with using, so this second variable disposes
        // the host when the test ends.
        using var _h = host;
        host.Step(frames);

        Assert.Equal(Mathf.Repeat(-30f * steps, 360f), icon.LocalEulerAngles.Z, 3);
        Assert.Equal(Grey, image.Color);
    }

    [Fact]
    public void With_colours_the_first_full_turn_keeps_the_first_colour_and_each_later_turn_moves_to_the_next()
    {
        var (host, _, _, image) = Default(Colors(Red, Green, Blue), 0.03125f);
        using var _h = host;
        Assert.Equal(Red, image.Color);

        // Twelve steps of 30 degrees make a turn. Steps 1 to 12 stay red, step 13 is 30/360 of the
        // way to green, step 24 reaches green, and step 37 opens the fourth turn.
        host.Step(12);
        Assert.Equal(Red, image.Color);
        host.Step();
        Assert.Equal(Color.Lerp(Red, Green, 30f / 360f), image.Color);
        host.Step(11);
        Assert.Equal(Color.Lerp(Red, Green, 1f), image.Color);
        host.Step(13);
        // Blue to red: the list starts over.
        Assert.Equal(Color.Lerp(Blue, Red, 30f / 360f), image.Color);
    }

    [Fact]
    public void An_empty_colour_list_counts_as_none()
    {
        var (host, _, icon, image) = Default(Colors(), 0.03125f);
        using var _h = host;
        host.Step(3);

        Assert.Equal(Grey, image.Color);
        Assert.Equal(270f, icon.LocalEulerAngles.Z, 3);
        host.AssertNoErrors();
    }

    // The leading element and the follower template are children of the spinner; the template carries one image.
    static (TestHost Host, SpinnerNewtonsCradle Cradle, Transform First, SpinnerNewtonsCradleElement Template) Cradle(int count, ColorList? colors = null)
    {
        SpinnerNewtonsCradle cradle = null!;
        Transform first = null!;
        SpinnerNewtonsCradleElement template = null!;
        var host = new TestHost(_ =>
        {
            var root = Rect("Cradle", null);
            first = Rect("First", root);
            first.GameObject.AddComponent<Image>();
            var element = Rect("Element", root);
            Rect("Ball", element).GameObject.AddComponent<Image>().Color = Grey;
            template = element.GameObject.AddComponent<SpinnerNewtonsCradleElement>();
            cradle = root.GameObject.AddComponent<SpinnerNewtonsCradle>();
            (cradle.FirstElement, cradle.ElementTemplate, cradle.ElementCount, cradle.TransitiveColors) = (first, template, count, colors);
        }) { FrameStep = 0.125f };
        host.Step();
        return (host, cradle, first, template);
    }

    /// <summary>
    /// The ActiveSelf filter leaves out the template, which lies beneath the spinner too but is
    /// switched off by the cradle.
    /// </summary>
    static SpinnerNewtonsCradleElement[] Followers(SpinnerNewtonsCradle cradle) =>
        [.. cradle.GetComponentsInChildren<SpinnerNewtonsCradleElement>().Where(e => e.GameObject.ActiveSelf)];

    [Fact]
    public void The_cradle_copies_its_followers_spread_over_what_the_swing_leaves_each_trailing_the_one_before()
    {
        var (host, cradle, first, template) = Cradle(6);
        using var _h = host;

        // ElementCount includes the leading element, so 6 gives five followers. They form a chain:
        // the first targets the leading element, the second targets the first.
        var followers = Followers(cradle);
        Assert.Equal(5, followers.Length);
        Assert.False(template.GameObject.ActiveSelf);
        // (360 - 280) / 6 between elements, turned against the swing.
        Assert.Equal(80f / 6f, followers[0].AngleBetween2Elements, 3);
        Assert.Same(first, followers[0].TargetObject);
        Assert.Same(followers[0].Transform, followers[1].TargetObject);
        Assert.All(followers, f => Assert.Equal(7f, f.FollowSpeed));
        host.AssertNoErrors();
    }

    /// <summary>
    /// A turn takes 2 s: 280 degrees out-quad in 0.5 s, then 80 linearly in 1.5 s. Two frames are
    /// 0.25 s, so 0.75 × 280 = 210; ten are 1.25 s, so 280 + 80 × 0.75 / 1.5 = 320. Frame 18 is
    /// 0.125 s into the second swing: 0.4375 × 280 = 122.5.
    /// </summary>
    [Theory]
    [InlineData(2, -210f)]
    [InlineData(4, -280f)]
    [InlineData(10, -320f)]
    [InlineData(15, -353.3333f)]
    // At exactly 2 s the turn is over but not yet begun again; the next frame starts the next one.
    [InlineData(16, -353.3333f)]
    [InlineData(17, 0f)]
    [InlineData(18, -122.5f)]
    public void The_leading_element_swings_out_quadratically_then_walks_the_rest_of_the_turn(int frames, float angle)
    {
        var (host, _, first, _) = Cradle(6);
        using var _h = host;
        host.Step(frames);

        Assert.Equal(Mathf.Repeat(angle, 360f), Mathf.Repeat(first.LocalEulerAngles.Z, 360f), 2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_cradle_of_one_element_or_fewer_swings_alone(int count)
    {
        var (host, cradle, first, template) = Cradle(count);
        using var _h = host;
        host.Step(2);

        Assert.Empty(Followers(cradle));
        Assert.False(template.GameObject.ActiveSelf);
        Assert.Equal(150f, first.LocalEulerAngles.Z, 2);
        host.AssertNoErrors();
    }

    /// <summary>
    /// The colour runs linearly over the 0.5 s swing while the angle eases, so 0.25 s is halfway to
    /// green. After 18 frames the second swing is 0.125 s old, a quarter of the way from green to
    /// blue.
    /// </summary>
    [Fact]
    public void During_each_swing_the_colour_moves_from_one_entry_to_the_next_and_followers_fade_after_it()
    {
        var (host, cradle, first, _) = Cradle(2, Colors(Red, Green, Blue));
        using var _h = host;
        var image = first.GetComponent<Image>()!;
        host.Step(2);
        Assert.Equal(Color.Lerp(Red, Green, 0.5f), image.Color);
        Assert.Equal(image.Color, Followers(cradle)[0].TargetColor);

        host.Step(16);
        Assert.Equal(Color.Lerp(Green, Blue, 0.125f / 0.5f), image.Color);
    }

    [Fact]
    public void A_follower_covers_its_speed_times_the_frame_time_of_the_way_to_its_goal()
    {
        var (host, cradle, first, _) = Cradle(2);
        using var _h = host;
        host.Step();
        var follower = Followers(cradle)[0];
        // Speed 8 times the frame time of 0.125 s is exactly 1, so a single update must land on
        // the leading element's angle minus 10 and take the full target colour.
        follower.ResetAnimation(first, -10f, 8f);
        follower.SetTargetColor(Blue);

        follower.UpdateAnimation();

        Assert.Equal(Mathf.Repeat(first.EulerAngles.Z - 10f, 360f), follower.Transform.EulerAngles.Z, 2);
        Assert.Equal(Blue, follower.GetColor());
    }
}
