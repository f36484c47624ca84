/*
 * Supplies OverlayAwait with what differs for Flash, whose game type makes it show every score
 * text. There is no running time to follow: the display changes when the number of scores does.
 */
using Game.Flash;
using Game.Online;

namespace Game.Overlay;

public class ScreenGameStateFlashAwait : OverlayAwait<SceneFlash>
{
    protected override GameType Game => GameType.Flash;

    protected override int? NumGameTimes => VriskDef.NUM_FLASH_GAME_TIMES;

    protected override void RequestAwait(SceneFlash game) => game.RequestNextState<SceneFlashStateAwait>();

    protected override void Subscribe(SceneFlash game, CountDown countDown, DisplayGameInfo display, List<IDisposable> into)
    {
        into.Add(game.CountDownTime.Subscribe(countDown.UpdateCount));
        // Passes the count and the newest score: at count 3 that is Scores[2]. A cleared list
        // gives count 0, where index -1 would throw, so 0 is passed.
        into.Add(game.Scores.ObserveCountChanged(count => display.DisplayMultiScores(count, count >= 1 ? game.Scores[count - 1] : 0f)));
    }
}
