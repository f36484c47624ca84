namespace Engine.UI;

/// <summary>The input event an immediate-mode GUI is drawing for; <paramref name="Command"/> is the command modifier.</summary>
public sealed record ImmediateEvent(ImmediateEventType Type, KeyCode KeyCode = KeyCode.None, bool Command = false)
{
    public static readonly ImmediateEvent None = new(ImmediateEventType.Ignore);

    public static readonly ImmediateEvent Repaint = new(ImmediateEventType.Repaint);
}
