using System.Numerics;
using Engine.Hosting;

namespace Game.Tests;

/// <summary>What the hosts of these tests share: a tap of the mouse, and the end that fails on any error seen.</summary>
static class HostMouse
{
    /// <summary>Press in one frame, lift in the next: the press is judged in the first.</summary>
    public static void Tap(this TestHost host, Vector2 screen)
    {
        host.MouseDown(screen);
        host.Step();
        host.MouseUp(screen);
        host.Step();
    }

    public static void DisposeChecked(this TestHost host)
    {
        try
        {
            host.AssertNoErrors();
        }
        finally
        {
            host.Dispose();
        }
    }
}
