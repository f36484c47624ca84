using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// One scripted mouse event; the position is in window pixels from the top-left, as on screen. With a
/// <see cref="Target"/> colour the position is found in the picture drawn just before, where that colour shows.
/// </summary>
public readonly record struct MouseScriptEvent(int Frame, MouseAction Action, Vector2 Position, Color32? Target = null);
