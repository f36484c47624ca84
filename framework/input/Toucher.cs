using Engine;

namespace Varnholt.Input;

/// <summary>The pointer of one finger and the touch phase at which it was recorded.</summary>
public readonly record struct Toucher(Pointer Pointer, TouchPhase Phase);
