using Varnholt.Core;
using Varnholt.Core.Timers;

namespace Varnholt.Analytics;

public class GStart : Gear<Analytics>
{
    /// <summary>Starts the play timer of <paramref name="nameGame"/>; a name already timed is the dictionary's argument error.</summary>
    public void StartGame(string nameGame, int level)
    {
        var tempra = V.Domain<Tempra>() ?? throw new InvalidOperationException("Play timers need the timer module.");
        var timer = tempra.Gear<GGenerateTimer>()!.Generate(StopFlags.NoFocus | StopFlags.WatchingAds | StopFlags.NotPlayingGame);
        var flags = tempra.Gear<GSetStopFlags>()!;
        flags.Set(StopFlags.PlayingGame);
        flags.Clear(StopFlags.NotPlayingGame);
        Domain.TimerDict.Add(nameGame, timer);
        timer.Start();
        Domain.Gear<GEventLevel>()!.SendStart(level);
        Domain.Gear<GRecordDisplay>()!.Start();
    }
}
