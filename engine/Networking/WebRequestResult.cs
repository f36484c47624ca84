namespace Engine.Networking;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    InProgress,
    Success,
    /// <summary>No reply: the host could not be reached, the connection broke, or the time-out passed.</summary>
    ConnectionError,
    /// <summary>A reply with an HTTP error status; its body is still there.</summary>
    ProtocolError,
    /// <summary>A reply whose body could not be turned into what was asked for (a texture).</summary>
    DataProcessingError,
}
