/*
 * Covers the smaller gears of the screens module: the touch blocker, the dialog manager and the
 * waiting overlay. The tests work on a booted scene, call the gear and then read the images,
 * canvases and objects that the module's domain refers to.
 */
using Engine;
using Varnholt.Core;
using static Framework.Tests.Screens.ScreensScene;

namespace Framework.Tests.Screens;

public class ScreensGearTests
{
    [Fact]
    public void TheBlockerIsASwitchTheEndOfASwitchTurnsItOffWhoeverTurnedItOn()
    {
        using var host = Booted();
        var blocker = Gear<GTouchBlocker>();
        Gear<GRequestExperience>().Request("Two", Fade, false);
        host.Step();

        // The running switch has already turned the blocker on. No count is kept, so the single
        // switch-off at its end also cancels this call.
        blocker.Enable();
        host.StepUntil(() => Module.ExperienceState == ExperienceState.Ready, 30);

        Assert.False(Module.ImageSystemTouchBlocker.Enabled);
        host.AssertNoErrors();
    }

    [Fact]
    public void ADialogOpensUnderTheUrgentLayerBehindItsBlockerAndClosingLeavesTheObject()
    {
        using var host = Booted();
        var template = new GameObject("Dialog");
        var dialogs = Gear<GDialogManager>();

        var dialog = dialogs.CreateDialog(template);
        Assert.Same(Module.TrUrgent, dialog.Transform.Parent);
        Assert.True(Module.ImageUrgentTouchBlocker.Enabled);

        dialogs.CloseDialog();
        // Gives a delayed destruction the chance to happen before the dialog is checked for being
        // alive.
        host.Step();

        Assert.False(Module.ImageUrgentTouchBlocker.Enabled);
        Assert.False(dialog.IsDestroyed);
        host.AssertNoErrors();
    }

    [Fact]
    public void TheWaitingOverlayShowsItsTextUntilDisabled()
    {
        using var host = Booted();
        var waiting = Gear<GWaitingFor>();
        // Booting must leave the overlay hidden, or the check after Enable would prove nothing.
        Assert.False(Module.WaitingFor.Canvas.Enabled);

        waiting.Enable("つうしんちゅう");
        Assert.Equal((true, "つうしんちゅう"), (Module.WaitingFor.Canvas.Enabled, Module.WaitingFor.TextWaitingFor.Value));

        waiting.Disable();
        // Disabling also clears the text, so an old message cannot show up next time.
        Assert.Equal((false, ""), (Module.WaitingFor.Canvas.Enabled, Module.WaitingFor.TextWaitingFor.Value));
    }
}
