using Varnholt.Core;
using Varnholt.Core.Timers;

namespace Varnholt.Analytics;

/// <summary>Ends a play timer and reports the level; a name that is not timed is the dictionary's key-not-found error.</summary>
public class GFinish : Gear<Analytics>
{
    /// <summary>A skipped level is still reported as a success.</summary>
    public void FinishGameSuccess(string nameGame, int level, bool didSkip)
    {
        var playtime = Finish(nameGame);
        var events = Domain.Gear<GEventPlaytime>()!;
        if (didSkip)
            events.SendSkip(level, playtime);
        else
            events.SendSuccess(level, playtime);
        Domain.Gear<GEventLevel>()!.SendSuccess(level);
        Close(nameGame);
    }

    public void FinishGameFailure(string nameGame, int level)
    {
        Domain.Gear<GEventPlaytime>()!.SendFailure(level, Finish(nameGame));
        Domain.Gear<GEventLevel>()!.SendFailure(level);
        Close(nameGame);
    }

    /// <summary>The timer module forgets the timer.</summary>
    public void Remove(string name)
    {
        Domain.TimerDict[name].Terminate();
        Domain.TimerDict.Remove(name);
    }

    /// <summary>Stops the timer and switches the game flags back; the play time in whole seconds.</summary>
    int Finish(string nameGame)
    {
        var timer = Domain.TimerDict[nameGame];
        timer.Stop();
        var flags = V.Domain<Tempra>()!.Gear<GSetStopFlags>()!;
        flags.Set(StopFlags.NotPlayingGame);
        flags.Clear(StopFlags.PlayingGame);
        return timer.TimeElapsed();
    }

    void Close(string nameGame)
    {
        Domain.Gear<GRecordDisplay>()!.Stop();
        Remove(nameGame);
    }
}
