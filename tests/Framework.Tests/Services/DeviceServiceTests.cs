/*
 * Tests the permission, flashlight, notification, haptic and native message services as they
 * behave without a real device. Calls leave a line of text in DeviceCallRecorder.Current, and each
 * test installs a new recorder once its host exists, then compares the full list. That comparison
 * checks order and arguments, and also that nothing else was recorded. The module tests must first
 * step the host until the work states are reached, since the gears are looked up after that.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Framework.Tests.Kernel;
using Varnholt.Core;
using Varnholt.Flashlight;
using Varnholt.Native.Notification;
using Varnholt.Outra;
using Varnholt.Outra.HapticFeedback;
using Varnholt.Outra.NativeMessage;
using Varnholt.Outra.Permission;
using FlashlightDomain = Varnholt.Flashlight.Flashlight;
using NotificationDomain = Varnholt.Native.Notification.Notification;

namespace Framework.Tests.Services;

public class DeviceServiceTests
{
    [Fact]
    public void Without_an_installed_driver_the_permission_service_answers_through_the_editor_driver()
    {
        using var host = new TestHost(_ => { });
        var recorder = DeviceCallRecorder.Current = new DeviceCallRecorder();
        // Has to come before the first Check, which is what puts the editor driver in place.
        Assert.Null(Permission.PermissionDriver);

        Assert.Equal(PermissionState.Authorized, Permission.Check(PermissionType.Camera));

        Assert.IsType<EditorPermissionDriver>(Permission.PermissionDriver);
        Assert.Equal(PermissionState.Authorized, Permission.Request(PermissionType.Camera));
        Permission.Open();
        // Check and Request answer without leaving an entry, so Open is the only line.
        Assert.Equal(["EditorPermissionDriver.Open"], recorder.Calls);
    }

    [Fact]
    public void The_flashlight_and_local_notification_modules_work_and_change_nothing()
    {
        using var host = new TestHost(KernelScene.With(
            () => KernelScene.Module<FlashlightBehaviour>("Flashlight"),
            () => KernelScene.Module<NotificationBehaviour>("Notification")));
        var recorder = DeviceCallRecorder.Current = new DeviceCallRecorder();
        // The recorder is already installed here, so a device call made while the modules start
        // would show up in the list below.
        host.StepUntil(() => V.Domain<FlashlightDomain>()?.CurrentState is FlashlightStateWork
            && V.Domain<NotificationDomain>()?.CurrentState is NotificationStateWork, 30);
        var flashlight = V.Domain<FlashlightDomain>()!;
        var notification = V.Domain<NotificationDomain>()!;

        // Switch answers with the resulting state of the light, not with success: it is false even
        // when asked for true.
        Assert.False(flashlight.Gear<GSwitchFlashlight>()!.Switch(true));
        Assert.False(flashlight.Gear<GSwitchFlashlight>()!.Switch(false));
        Assert.False(flashlight.Gear<GGetState>()!.GetState());
        Assert.False(flashlight.CachedFlashlightState || notification.CachedNotificationState);
        Assert.IsType<GApplicationFocusInWork>(flashlight.Gear<IGApplicationFocus>());
        // A posted focus change is handled during a step, so each one gets its own; both pass
        // without adding to the recorded calls.
        Application.PostFocus(false);
        host.Step();
        Application.PostFocus(true);
        host.Step();
        notification.Gear<IGPushLocal>()!.Set(TimeSpan.FromHours(1), false, "title", "message", 1, "channel");
        notification.Gear<IGPushLocal>()!.Clear();
        Assert.Equal(["GSwitchFlashlight.Switch(True)", "GSwitchFlashlight.Switch(False)", "GPushLocalDev.Set(01:00:00, False, title, message, 1, channel)", "GPushLocalDev.Clear"],
            recorder.Calls);

        // Destroying the root objects takes effect in the step. The local references then show
        // that each module removed its own gears, besides leaving the domain registry.
        Engine.Object.Destroy(flashlight.GoSelf);
        Engine.Object.Destroy(notification.GoSelf);
        host.Step();
        Assert.False(flashlight.HasGear<GSwitchFlashlight>() || flashlight.HasGear<IGApplicationFocus>() || notification.HasGear<IGPushLocal>());
        Assert.False(V.HasDomain<FlashlightDomain>() || V.HasDomain<NotificationDomain>());
        host.AssertNoErrors();
    }

    /// <summary>
    /// Array position decides which service a button calls, so the buttons are created and returned
    /// in index order.
    /// </summary>
    static Button[] Buttons(GameObject parent, int count) =>
        [.. Enumerable.Range(0, count).Select(i =>
        {
            var go = new GameObject($"Button{i}", typeof(RectTransform));
            go.Transform.SetParent(parent.Transform);
            return go.AddComponent<Button>();
        })];

    [Fact]
    public void The_demo_buttons_call_their_services_in_order_and_show_nothing()
    {
        Demo_HapticFeedback haptic = null!;
        Demo_NativeMessage message = null!;
        using var host = new TestHost(_ =>
        {
            var canvas = new GameObject("Canvas", typeof(RectTransform));
            canvas.AddComponent<Canvas>();
            haptic = canvas.AddComponent<Demo_HapticFeedback>();
            // Assigned while the scene is being built, so the array is filled before the first
            // step, in which the demo gets ready for clicks.
            haptic.Buttons = Buttons(canvas, 9);
            message = canvas.AddComponent<Demo_NativeMessage>();
            message.Buttons = Buttons(canvas, 2);
        });
        var recorder = DeviceCallRecorder.Current = new DeviceCallRecorder();
        host.Step();

        // Nine haptic buttons and then two message buttons give the eleven entries expected below,
        // in the same order.
        foreach (var button in haptic.Buttons.Concat(message.Buttons))
            button.OnClick.Invoke();

        Assert.Equal([
            "HapticFeedback.Warning", "HapticFeedback.Error", "HapticFeedback.Success", "HapticFeedback.Light", "HapticFeedback.Medium",
            "HapticFeedback.Heavy", "HapticFeedback.Soft", "HapticFeedback.Rigid", "HapticFeedback.Selection",
            "NativeMessage.ShowToast(Hello, World., False)", "NativeMessage.ShowAlert(Message, Hello, World.)"], recorder.Calls);
        host.AssertNoErrors();
    }
}
