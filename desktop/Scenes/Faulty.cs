/*
 * Throws an InvalidOperationException with a fixed message on each Update, and does nothing else.
 */
using Engine;

namespace Desktop.Scenes;

/// <summary>The fault scene's script.</summary>
public sealed class Faulty : Behaviour
{
    public const string Message = "The fault scene fails on purpose.";

    protected internal override void Update() => throw new InvalidOperationException(Message);
}
