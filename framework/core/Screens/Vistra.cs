using System.Numerics;
using Engine;
using Engine.UI;

namespace Varnholt.Core;

/// <summary>
/// The screens module's domain: the system canvas and what it holds (set in the first scene), the
/// experiences and the switch between them, and the screen's measured resolution and orientation.
/// </summary>
public class Vistra : ObjectDomain
{
    public Image ImageSplash = null!;
    public Camera CameraScreen = null!;
    public RectTransform RecTrSystemRoot = null!;
    public Canvas CanvasSystemRoot = null!;
    public CanvasScaler CanvasScalerSystemRoot = null!;
    public Image ImageSystemTouchBlocker = null!;
    public WaitingFor WaitingFor = null!;
    public Transform TrUrgent = null!;
    public Image ImageUrgentTouchBlocker = null!;

    public VistraSettings? VistraSettings;
    public Dictionary<string, Experience> ExperienceDict = [];
    public Experience? NextExperience;
    public Experience? CurrentExperience;
    public Experience? PreviousExperience;
    public ExperienceState ExperienceState = ExperienceState.Ready;
    public ITransition[] TransitionArr = [];
    public bool IsPortrait;
    public ResolutionCategory ResolutionCategory;

    /// <summary>Long side over short side of the system root as measured at the Ready state; 0 until measured or on an empty screen.</summary>
    public double ScreenRatio;

    public VPriorityEvent<AdjustScreenEventArgs> VPevAdjustScreen = new();
    public ScreenOrientation PreviousOrientation = ScreenOrientation.Unknown;
    public Vector2 ReferenceResolutionCurrent;
    public Vector2 RealResolutionPortrait;
    public Vector2 RealResolutionLandscape;
    public Vector2 RealResolutionCurrent;
}
