/*
 * Checks that a graphic with an empty mesh still catches the pointer. The scene puts it under a
 * canvas with a raycaster, beside an event system, and UIDef is then asked whether a screen point
 * lies over the UI.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Varnholt.UI;

namespace Framework.Tests.UI;

public class RaycasteeTests
{
    [Fact]
    public void A_raycastee_draws_nothing_yet_is_found_under_the_pointer()
    {
        Raycastee target = null!;
        Canvas canvas = null!;
        using var host = new TestHost(_ =>
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
            var go = new GameObject("Canvas", typeof(RectTransform));
            canvas = go.AddComponent<Canvas>();
            go.AddComponent<GraphicRaycaster>();
            // Centred at (100, 100) and 50 wide, so it covers 75 to 125 both ways.
            target = WidgetScene.Box("Target", go.Transform, new Vector2(100f, 100f), new Vector2(50f, 50f)).GameObject.AddComponent<Raycastee>();
        });
        host.Step();

        Assert.Empty(MeshProbe.Build(target).Vertices);
        Assert.Empty(canvas.RenderList.Items.ToArray());
        Assert.True(UIDef.IsPointerOverUI(new Vector2(110f, 90f)));
        Assert.False(UIDef.IsPointerOverUI(new Vector2(200f, 90f)));
        Assert.Empty(UIDef.RaycastResults);

        // Takes effect at the next query, with no frame run in between.
        target.RaycastTarget = false;
        Assert.False(UIDef.IsPointerOverUI(new Vector2(110f, 90f)));
    }

    [Fact]
    public void Without_an_event_system_nothing_is_over_the_UI()
    {
        using var host = new TestHost(_ => { });
        host.Step();

        // The query answers false here and does not throw.
        Assert.False(UIDef.IsPointerOverUI(Vector2.Zero));
    }
}
