/*
 * Supplies OverlayAwait with what differs for Numbers. NumGameTimes is not overridden and stays
 * null, so the counter is hidden and only count-down and running time are subscribed.
 */
using Game.Numbers;
using Game.Online;

namespace Game.Overlay;

public class ScreenGameStateNumberAwait : OverlayAwait<SceneNumbers>
{
    protected override GameType Game => GameType.Numbers;

    protected override void RequestAwait(SceneNumbers game) => game.RequestNextState<SceneNumbersStateAwait>();

    protected override void Subscribe(SceneNumbers game, CountDown countDown, DisplayGameInfo display, List<IDisposable> into)
    {
        into.Add(game.CountDownTime.Subscribe(countDown.UpdateCount));
        into.Add(game.PlayTime.Subscribe(display.DisplaySingleScore));
    }
}
