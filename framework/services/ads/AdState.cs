namespace Varnholt.Services.Ads;

public enum AdState
{
    None = 0,
    Loading = 1,
    Ready = 2,
    Opened = 3,

    /// <summary>The user is watching.</summary>
    Looking = 4,
    Closed = 5,
    Failed = 6,
}
