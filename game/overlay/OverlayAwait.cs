using Game.Online;
using Varnholt.Core;

namespace Game.Overlay;

/// <summary>
/// The overlay's Await step for one game: Replay serves that game, its title, counter and times show in its
/// colour, the banner and the result panel are put away, and the overlay follows the game's observables.
/// </summary>
public abstract class OverlayAwait<TGame> : BaseState<SceneGame>
    where TGame : BaseDomain
{
    protected abstract GameType Game { get; }

    /// <summary>The counter's total; none leaves it as it was.</summary>
    protected virtual int? NumGameTimes => null;

    /// <summary>The replay: the game's Await state, queued.</summary>
    protected abstract void RequestAwait(TGame game);

    /// <summary>The game's observables, each to its display; every subscription goes into <paramref name="into"/>.</summary>
    protected abstract void Subscribe(TGame game, CountDown countDown, DisplayGameInfo display, List<IDisposable> into);

    bool ShowsCounter => NumGameTimes is not null;

    bool ShowsEveryTime => Game == GameType.Flash;

    public override void Enter()
    {
        var domain = Domain;
        var game = V.Domain<TGame>()!;
        domain.ButtonReplay.OnClick.RemoveAllListeners();
        domain.ButtonReplay.OnClick.AddListener(() => RequestAwait(game));
        if (NumGameTimes is { } total)
            domain.NumGameTimes = total;
        domain.TextGameTitle.Value = Game.ToString();
        domain.TextNumGames.Enabled = ShowsCounter;
        if (ShowsEveryTime)
            foreach (var text in domain.TextScores)
                text.Value = DisplayGameInfo.ZERO_TIME;

        domain.AddGear<GHideFinishZone>();
        domain.AddGear<GHideResultZone>();
        domain.AddGear<GSetColor>();
        domain.AddGear<GSetActiveTextScores>();
        domain.AddGear<CountDown>();
        domain.AddGear<DisplayGameInfo>();
        domain.Gear<GHideFinishZone>()!.Hide();
        domain.Gear<GHideResultZone>()!.Hide();
        domain.Gear<GSetColor>()!.Set(VriskDef.COLOR_GAMES[(int)Game]);
        if (ShowsEveryTime)
        {
            domain.Gear<GSetActiveTextScores>()!.Set(true);
        }
        else
        {
            domain.Gear<GSetActiveTextScores>()!.Set(false);
            domain.TextScores[0].Enabled = true;
            domain.TextScores[0].Value = DisplayGameInfo.ZERO_TIME;
        }
        Subscribe(game, domain.Gear<CountDown>()!, domain.Gear<DisplayGameInfo>()!, domain.DisposableList);
    }

    public override void Exit()
    {
        var domain = Domain;
        foreach (var subscription in domain.DisposableList)
            subscription.Dispose();
        domain.DisposableList.Clear();
        domain.RemoveGear<GHideFinishZone>();
        domain.RemoveGear<GHideResultZone>();
        domain.RemoveGear<GSetColor>();
        domain.RemoveGear<GSetActiveTextScores>();
        domain.RemoveGear<CountDown>();
        domain.RemoveGear<DisplayGameInfo>();
    }
}
