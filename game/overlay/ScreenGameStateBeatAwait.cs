/*
 * Supplies OverlayAwait with what differs for Beat: its game type, the counter's total, the replay
 * request and the subscriptions. As the total is not null, the counter is shown and GameTimes
 * keeps it up to date.
 */
using Game.Beat;
using Game.Online;

namespace Game.Overlay;

public class ScreenGameStateBeatAwait : OverlayAwait<SceneBeat>
{
    protected override GameType Game => GameType.Beat;

    protected override int? NumGameTimes => VriskDef.NUM_BEAT_GAME_TIMES;

    protected override void RequestAwait(SceneBeat game) => game.RequestNextState<SceneBeatStateAwait>();

    protected override void Subscribe(SceneBeat game, CountDown countDown, DisplayGameInfo display, List<IDisposable> into)
    {
        into.Add(game.CountDownTime.Subscribe(countDown.UpdateCount));
        into.Add(game.PlayTime.Subscribe(display.DisplaySingleScore));
        into.Add(game.GameTimes.Subscribe(display.DisplayGameTimes));
    }
}
