namespace Desktop;

/// <summary>The window system refused a window, for example when there is no display.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
