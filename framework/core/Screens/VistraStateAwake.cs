/*
 * Resets the experience switch and orientation tracking, loads the settings asset and sizes the
 * splash image. The settings must load before the splash sprite, whose path they hold.
 */
using Engine;

namespace Varnholt.Core;

public class VistraStateAwake : SemiSingletonStateAwake<Vistra>
{
    public const string SETTINGS_PATH = "Kernel/VistraSettings";

    protected override void EnterSemiSingleton()
    {
        // Cleared first, so a failed load below leaves no earlier settings behind.
        Domain.VistraSettings = null;
        Domain.ExperienceDict = [];
        Domain.NextExperience = null;
        Domain.CurrentExperience = null;
        Domain.PreviousExperience = null;
        Domain.ExperienceState = ExperienceState.Ready;
        Domain.VPevAdjustScreen = new VPriorityEvent<AdjustScreenEventArgs>();
        // Unknown differs from a real orientation, so the first Check raises the event.
        Domain.PreviousOrientation = ScreenOrientation.Unknown;
        var settings = Resources.Load<VistraSettings>(SETTINGS_PATH)
            ?? throw new InvalidOperationException($"The screens settings asset \"{SETTINGS_PATH}\" is missing.");
        Domain.VistraSettings = settings;
        Domain.ImageSplash.RectTransform.SizeDelta = new(SplashSide(Screen.Width, Screen.Height, Domain.CanvasScalerSystemRoot.ReferenceResolution));
        Domain.ImageSplash.Sprite = Resources.Load<Sprite>(settings.SpriteSplash);
    }

    protected override void ExitSemiSingleton()
    {
    }

    /// <summary>The side of a square splash that covers the screen at the canvas's reference resolution; 0 for an empty screen or reference.</summary>
    public static float SplashSide(int screenWidth, int screenHeight, System.Numerics.Vector2 reference)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || reference.X <= 0f || reference.Y <= 0f)
            return 0f;
        var a = (float)screenWidth / screenHeight;
        var b = reference.X / reference.Y;
        // Enlarges one reference side by the ratio of the aspects. With a 1000 x 500 reference (b
        // = 2), a 3000 x 1000 screen (a = 3) gives 1000 * 1.5 = 1500, and a 1000 x 1000 screen (a
        // = 1) gives 500 * 2 = 1000.
        return a >= b ? reference.X * (a / b) : reference.Y * (b / a);
    }
}
