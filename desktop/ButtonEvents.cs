using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Mouse button presses and releases in the order the window saw them. The window library keeps only each button's
/// last state, so a press and its release between two frames would leave no trace. Its window record holds the
/// callbacks it is handed events through; the button one is taken over here, and each event is passed on to it
/// after being noted. The record is found by the pattern of callbacks the library sets; where that pattern is not
/// found, nothing is changed and only each frame's last state is seen.
/// </summary>
internal static unsafe class ButtonEvents
{
    // The callback slots from the window-position one on: true where the library sets one, false where it leaves none.
    static readonly bool[] LibrarySets = [true, true, false, false, true, true, true, false, false, true, true, true, true, true, true, false, true];
    const int ButtonSlot = 9;
    // The record's callbacks lie well inside its first kilobyte; the search reads no further.
    const int SearchedBytes = 1024;
    // Callbacks are functions of the window library itself, so near its exported ones.
    const long LibraryReach = 32L << 20;
    const int Released = 0;

    static readonly List<(int Button, bool Pressed)> pending = [];
    static nint* slot;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> passOn;

    public static bool Installed => slot is not null;

    /// <summary>Takes over the open window's button callback; false, changing nothing, where the window record is not as expected.</summary>
    public static bool Install()
    {
        if (Installed)
            return true;
        var window = (nint*)Raylib.GetWindowHandle();
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        if (window is null || !NativeLibrary.TryGetExport(library, "InitWindow", out var anchor))
            return false;
        for (var start = 0; start + LibrarySets.Length <= SearchedBytes / sizeof(nint); start++)
        {
            if (!Matches(window + start, anchor))
                continue;
            slot = window + start + ButtonSlot;
            passOn = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)*slot;
            *slot = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton;
            return true;
        }
        return false;
    }

    /// <summary>Gives the library its own callback back; call before the window closes.</summary>
    public static void Uninstall()
    {
        if (!Installed)
            return;
        *slot = (nint)passOn;
        slot = null;
        pending.Clear();
    }

    /// <summary>The presses (true) and releases (false) since the last call, oldest first; button 0 is the left.</summary>
    public static (int Button, bool Pressed)[] Take()
    {
        if (pending.Count == 0)
            return [];
        var taken = pending.ToArray();
        pending.Clear();
        return taken;
    }

    static bool Matches(nint* slots, nint anchor)
    {
        var seen = new HashSet<nint>();
        for (var i = 0; i < LibrarySets.Length; i++)
        {
            var value = slots[i];
            var fits = LibrarySets[i]
                ? value != 0 && Math.Abs((long)value - anchor) < LibraryReach && seen.Add(value)
                : value == 0;
            if (!fits)
                return false;
        }
        return true;
    }

    // Runs inside the library's event polling, on the main thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        pending.Add((button, action != Released));
        passOn(window, button, action, mods);
    }
}
