/*
 * Runs OnGUI through a hosted frame loop and inspects the items that GUI collects. Painter records
 * the event type, checks that it starts from clean state, then leaves a moved matrix and a tint
 * behind, so a second Painter would catch any leak from the first. After stepping the host, the
 * tests read the static GUI.DrawItems, which holds what the latest frame drew.
 */
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ImmediateGUITests : IDisposable
{
    static readonly Texture2D Image = new(2, 2);

    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    sealed class Painter : Behaviour
    {
        public List<ImmediateEventType> Seen { get; } = [];

        public Color Tint = Color.White;

        protected internal override void OnGUI()
        {
            Seen.Add(GUI.CurrentEvent.Type);
            // What the one before left set must not reach this one.
            Assert.Equal(Matrix4x4.Identity, GUI.Matrix);
            Assert.Equal(Color.White, GUI.Color);
            GUI.Matrix = Matrix4x4.CreateTranslation(10f, 20f, 0f);
            GUI.Color = Tint;
            GUI.DrawTexture(new Rect(1f, 2f, 3f, 4f), Image);
            GUI.DrawTexture(new Rect(0f, 0f, 1f, 1f), Image, new Color(1f, 1f, 1f, 0.5f));
        }
    }

    [Fact]
    public void OnGUI_runs_once_a_frame_for_the_repaint_and_each_starts_from_identity_and_white()
    {
        var first = new GameObject("first").AddComponent<Painter>();
        first.Tint = Color.Red;
        var second = new GameObject("second").AddComponent<Painter>();

        host.Step(2);

        Assert.Equal([ImmediateEventType.Repaint, ImmediateEventType.Repaint], first.Seen);
        Assert.Equal([ImmediateEventType.Repaint, ImmediateEventType.Repaint], second.Seen);
        var items = GUI.DrawItems;
        // Two painters with two draws each give 4; items kept from both frames would make 8.
        Assert.Equal(4, items.Count);
        Assert.Equal(Color.Red, items[0].Color);
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f) * Color.White, items[3].Color);
        // The painter's translation of (10, 20) moves the corner (1, 2) to (11, 22), and the
        // opposite one from (4, 6) to (14, 26).
        Assert.Equal(new Vector2(11f, 22f), items[0].Corners()[0]);
        Assert.Equal(new Vector2(14f, 26f), items[0].Corners()[2]);
        Assert.Equal(ImmediateEventType.Ignore, GUI.CurrentEvent.Type);
        Assert.Equal(Matrix4x4.Identity, GUI.Matrix);
    }

    [Fact]
    public void Drawing_outside_a_repaint_draws_nothing_and_a_disabled_behaviour_gets_no_call()
    {
        var painter = new GameObject().AddComponent<Painter>();
        host.Step();
        painter.Enabled = false;

        // This call comes between frames, so it must add nothing, and the items of the first step
        // must be gone after the second.
        GUI.DrawTexture(new Rect(0f, 0f, 1f, 1f), Image);
        host.Step();

        Assert.Single(painter.Seen);
        Assert.Empty(GUI.DrawItems);
    }
}
