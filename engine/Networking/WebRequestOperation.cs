namespace Engine.Networking;

/// <summary>The operation of one sent request, seen done in the begin phase of a frame after the one it was sent in.</summary>
public sealed class WebRequestOperation : AsyncOperation
{
    internal WebRequestOperation(WebRequest webRequest) => WebRequest = webRequest;

    public WebRequest WebRequest { get; }
}
