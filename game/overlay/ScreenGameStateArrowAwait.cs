/*
 * Supplies OverlayAwait with what differs for Arrows: the game type that gives title and colour,
 * the counter's total, the replay request and the subscriptions. Count-down, running time and
 * counter each follow one observable of the game.
 */
using Game.Arrows;
using Game.Online;

namespace Game.Overlay;

public class ScreenGameStateArrowAwait : OverlayAwait<SceneArrows>
{
    protected override GameType Game => GameType.Arrows;

    protected override int? NumGameTimes => VriskDef.NUM_ARROWS_GAME_TIMES;

    protected override void RequestAwait(SceneArrows game) => game.RequestNextState<SceneArrowsStateAwait>();

    protected override void Subscribe(SceneArrows game, CountDown countDown, DisplayGameInfo display, List<IDisposable> into)
    {
        into.Add(game.CountDownTime.Subscribe(countDown.UpdateCount));
        into.Add(game.PlayTime.Subscribe(display.DisplaySingleScore));
        into.Add(game.GameTimes.Subscribe(display.DisplayGameTimes));
    }
}
