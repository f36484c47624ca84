namespace Varnholt.Core;

/// <summary>Starts at most one queued load per frame, so a burst of requests spreads over frames.</summary>
public class GUpdateInWork : Gear<Stashel>, IGUpdate
{
    public void Update()
    {
        if (Domain.RHandlerQueue.TryDequeue(out var handler))
            V.StartCoroutine(handler.Load);
    }
}
