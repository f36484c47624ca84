/*
 * Supplies OverlayAwait with what differs for Tile. Without a total in NumGameTimes the counter is
 * hidden, and only count-down and running time are subscribed.
 */
using Game.Online;
using Game.Tile;

namespace Game.Overlay;

public class ScreenGameStateTileAwait : OverlayAwait<SceneTile>
{
    protected override GameType Game => GameType.Tile;

    protected override void RequestAwait(SceneTile game) => game.RequestNextState<SceneTileStateAwait>();

    protected override void Subscribe(SceneTile game, CountDown countDown, DisplayGameInfo display, List<IDisposable> into)
    {
        into.Add(game.CountDownTime.Subscribe(countDown.UpdateCount));
        into.Add(game.PlayTime.Subscribe(display.DisplaySingleScore));
    }
}
