/*
 * Switches the debug overlay with simulated key presses and checks that gizmo callbacks run, and
 * leave lines in Gizmos.Lines, while it is on and not otherwise.
 */
using Engine.Hosting;

namespace Engine.Tests.Rendering;

public sealed class GizmoOverlayTests : IDisposable
{
    readonly TestHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    sealed class Guide : Behaviour
    {
        public int Calls;

        protected internal override void OnDrawGizmos()
        {
            Calls++;
            // The previous call left the colour green, so white here shows that it is reset before
            // the next call.
            Assert.Equal(Color.White, Gizmos.Color);
            Gizmos.Color = Color.Green;
            Gizmos.DrawWireCube(Vector3.Zero, new Vector3(2f, 4f, 6f));
            Gizmos.DrawWireSphere(Vector3.UnitX, 0.5f);
        }
    }

    [Fact]
    public void Guide_graphics_are_drawn_only_while_the_overlay_key_has_switched_it_on()
    {
        var guide = new GameObject().AddComponent<Guide>();
        host.Step(2);
        Assert.Equal(0, guide.Calls);
        Assert.Empty(Gizmos.Lines);

        host.Key(DebugOverlay.ToggleKey, held: true);
        host.Step();
        // The release matters: the overlay changes on the press, so this second step leaves it on
        // and brings the second call.
        host.Key(DebugOverlay.ToggleKey, held: false);
        host.Step();

        Assert.True(DebugOverlay.Shown);
        Assert.Equal(2, guide.Calls);
        var lines = Gizmos.Lines;
        // Twelve cube edges, then three circles of 24 segments.
        Assert.Equal(12 + 3 * 24, lines.Count);
        Assert.All(lines, line => Assert.Equal(Color.Green, line.Color));
        Assert.All(lines.Skip(12), line => Assert.Equal(0.5f, Vector3.Distance(line.Start, Vector3.UnitX), 1e-5f));
        var corners = lines.Take(12).SelectMany(line => new[] { line.Start, line.End }).Distinct().ToArray();
        Assert.Equal(8, corners.Length);
        // A cube of size (2, 4, 6) around the origin has its corners at half that size, whatever
        // their signs.
        Assert.All(corners, c => Assert.Equal(new Vector3(1f, 2f, 3f), Vector3.Abs(c)));

        host.Key(DebugOverlay.ToggleKey, held: true);
        host.Step();

        Assert.False(DebugOverlay.Shown);
        Assert.Equal(2, guide.Calls);
        Assert.Empty(Gizmos.Lines);
    }
}
