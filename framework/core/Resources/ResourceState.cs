namespace Varnholt.Core;

/// <summary>A resource handle's state. There is no error state: a failed load still ends Ready.</summary>
public enum ResourceState
{
    Wait = 0,
    Loading = 1,
    Ready = 2,
    Unloaded = 3,
}
