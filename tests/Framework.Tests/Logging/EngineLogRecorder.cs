using Engine;

namespace Framework.Tests.Logging;

/// <summary>Collects what reaches the engine log while it lives.</summary>
sealed class EngineLogRecorder : IDisposable
{
    public readonly List<(LogLevel Level, string Text)> Lines = [];

    public EngineLogRecorder()
    {
        Debug.LogEnabled = true;
        Debug.Written += Record;
    }

    void Record(LogLevel level, string text) => Lines.Add((level, text));

    public void Dispose() => Debug.Written -= Record;
}
