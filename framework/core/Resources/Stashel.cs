namespace Varnholt.Core;

/// <summary>The resources module's domain: the handle cache and the queue of handles waiting for a load start.</summary>
public class Stashel : ObjectDomain
{
    public Dictionary<string, BaseResourceHandler> RHandlerDict = null!;

    /// <summary>A handle may stand in it more than once; each entry starts one more load.</summary>
    public Queue<BaseResourceHandler> RHandlerQueue = null!;
}
