/*
 * Checks which light is chosen as Light.Main as lights are disabled or deactivated, and that the
 * ambient colour does not outlive its world.
 */
using Engine.Hosting;

namespace Engine.Tests.Rendering;

public sealed class LightTests : IDisposable
{
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    [Fact]
    public void Meshes_take_the_first_enabled_light_and_it_shines_along_its_forward()
    {
        Assert.Null(Light.Main);
        var first = new GameObject("first").AddComponent<Light>();
        var second = new GameObject("second").AddComponent<Light>();
        // A quarter turn about x takes the forward axis +z to -y, hence the downward direction
        // expected below.
        second.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

        Assert.Same(first, Light.Main);
        Assert.Equal((Color.White, 1f), (first.Color, first.Intensity));

        first.Enabled = false;
        Assert.Same(second, Light.Main);
        Assert.True(Vector3.Distance(new Vector3(0f, -1f, 0f), second.Direction) < 1e-6f);

        second.GameObject.SetActive(false);
        Assert.Null(Light.Main);
    }

    [Fact]
    public void The_ambient_colour_goes_back_to_its_default_with_the_world()
    {
        RenderSettings.AmbientLight = Color.Red;

        // The class's own Dispose runs on this host again after the test, so disposing twice has
        // to work.
        host.Dispose();
        using var fresh = new TestHost(_ => { });

        Assert.Equal(RenderSettings.DefaultAmbientLight, RenderSettings.AmbientLight);
    }
}
