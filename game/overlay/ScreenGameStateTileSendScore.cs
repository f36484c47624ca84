/*
 * Gives Tile its own SendScore state type for ScreenGameStateReady to request; the behaviour is
 * inherited.
 */
namespace Game.Overlay;

public class ScreenGameStateTileSendScore : OverlaySendScore;
