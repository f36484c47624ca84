namespace Engine.Tweens;

/// <summary>One entry on a sequence's timeline: a tween or a callback at a time.</summary>
internal sealed class SequenceItem(double at, Tween? tween, Action? callback)
{
    /// <summary>Seconds from the start of a pass; moves when the sequence's lead-in changes.</summary>
    public double At = at;
    public readonly Tween? Tween = tween;
    public readonly Action? Callback = callback;

    /// <summary>The callback has run in the current pass.</summary>
    public bool Fired;

    /// <summary>The sequence's clock has reached the tween at least once, so it owns a start value.</summary>
    public bool Reached;
}
