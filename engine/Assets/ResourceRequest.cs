namespace Engine;

/// <summary>A resource load seen done in the begin phase of a later frame; <see cref="Asset"/> is null until then.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    readonly object? asset;

    // The file is read at once; only its handing over waits for the frame, which keeps timing exact.
    internal ResourceRequest(object? asset)
    {
        this.asset = asset;
        FinishWork();
    }

    public object? Asset => IsDone ? asset : null;
}
