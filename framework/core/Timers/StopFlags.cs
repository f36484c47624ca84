/*
 * Reasons for a timer to pause, one bit each so that they combine with OR.
 */
namespace Varnholt.Core.Timers;

[Flags]
public enum StopFlags
{
    None = 0,
    NoFocus = 1,
    WatchingAds = 2,
    PlayingGame = 4,
    NotPlayingGame = 8,
}
