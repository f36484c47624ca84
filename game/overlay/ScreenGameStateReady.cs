/*
 * Ties the overlay to the game it lies over. Enter calls Follow for each of the five games, and
 * Follow acts only where that game's domain is present, linking three of the game's states to the
 * overlay's matching ones. From then on the game's state events drive the overlay, and this state
 * is left at the first of them.
 */
using Game.Arrows;
using Game.Beat;
using Game.Flash;
using Game.Numbers;
using Game.Tile;
using Varnholt.Core;

namespace Game.Overlay;

/// <summary>
/// Follows the game domain that is present into its Await, SendScore and Result steps, and wires the buttons
/// that stay for the overlay's life.
/// </summary>
public class ScreenGameStateReady : BaseState<SceneGame>
{
    public const string SELECT_EXPERIENCE = "Select";
    public const int TRANSITION_INDEX = 1;

    public override void Enter()
    {
        var domain = Domain;
        Follow<SceneArrows, SceneArrowsStateAwait, SceneArrowsStateSendScore, SceneArrowsStateResult,
            ScreenGameStateArrowAwait, ScreenGameStateArrowSendScore, ScreenGameStateArrowResult>();
        Follow<SceneBeat, SceneBeatStateAwait, SceneBeatStateSendScore, SceneBeatStateResult,
            ScreenGameStateBeatAwait, ScreenGameStateBeatSendScore, ScreenGameStateBeatResult>();
        Follow<SceneFlash, SceneFlashStateAwait, SceneFlashStateSendScore, SceneFlashStateResult,
            ScreenGameStateFlashAwait, ScreenGameStateFlashSendScore, ScreenGameStateFlashResult>();
        Follow<SceneNumbers, SceneNumbersStateAwait, SceneNumbersStateSendScore, SceneNumbersStateResult,
            ScreenGameStateNumberAwait, ScreenGameStateNumberSendScore, ScreenGameStateNumberResult>();
        Follow<SceneTile, SceneTileStateAwait, SceneTileStateSendScore, SceneTileStateResult,
            ScreenGameStateTileAwait, ScreenGameStateTileSendScore, ScreenGameStateTileResult>();
        domain.ButtonClose.OnClick.AddListener(GoHome);
        domain.ButtonHome.OnClick.AddListener(GoHome);
        // The frame goes first, then the ad it surrounded is hidden before the normal one is
        // shown.
        domain.ButtonCloseTrap.OnClick.AddListener(() =>
        {
            domain.GoTrapZone.SetActive(false);
            OverlayAds.Rotation.Hide();
            OverlayAds.Rotation.ShowNormal();
        });
    }

    public override void Exit()
    {
    }

    static void GoHome() => V.Domain<Vistra>()!.Gear<GRequestExperience>()!.Request(SELECT_EXPERIENCE, TRANSITION_INDEX, false);

    /// <summary>
    /// The game's three states and the overlay's three are listed in the same order. The
    /// constraints do not tell the steps apart, so two swapped types would compile and show the
    /// wrong step.
    /// </summary>
    void Follow<TGame, TAwait, TSendScore, TResult, TOverlayAwait, TOverlaySendScore, TOverlayResult>()
        where TGame : BaseDomain
        where TAwait : IBaseState
        where TSendScore : IBaseState
        where TResult : IBaseState
        where TOverlayAwait : IBaseState, new()
        where TOverlaySendScore : IBaseState, new()
        where TOverlayResult : IBaseState, new()
    {
        // Looked up once, at Enter, so the game's domain must exist by then to be followed.
        if (!V.HasDomain<TGame>())
            return;
        var domain = Domain;
        var subscriber = V.Domain<TGame>()!.Gear<GStateSubscriber>()!;
        // The domain's GDisposer holds these, not this state's Exit: the first event already
        // leaves Ready, and the later ones must still arrive, also for each replay.
        domain.Gear<GDisposer>()!.Add(
            subscriber.AddEvent<TAwait>(domain.RequestNextStateImmediate<TOverlayAwait>),
            subscriber.AddEvent<TSendScore>(domain.RequestNextStateImmediate<TOverlaySendScore>),
            subscriber.AddEvent<TResult>(domain.RequestNextStateImmediate<TOverlayResult>));
    }
}
