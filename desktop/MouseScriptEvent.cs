using System.Numerics;

namespace Desktop;

/// <summary>One scripted mouse event; the position is in window pixels from the top-left, as on screen.</summary>
public readonly record struct MouseScriptEvent(int Frame, MouseAction Action, Vector2 Position);
