using System.Numerics;
using Engine;
using Engine.UI;
using Object = Engine.Object;
using Text = Engine.UI.Text;

namespace Varnholt.UI;

/// <summary>
/// A loading spinner of a chain of elements: the leading one swings fast through <see cref="RunAngle"/>, then walks
/// slowly round the rest of the turn, and the followers, copied from a template, trail after it one by one. With a
/// colour list the colour moves to the next entry during each swing.
/// </summary>
public class SpinnerNewtonsCradle : Behaviour
{
    /// <summary>The leading element, turned by the spinner.</summary>
    public Transform FirstElement = null!;

    /// <summary>Copied for the followers, then hidden.</summary>
    public SpinnerNewtonsCradleElement ElementTemplate = null!;

    /// <summary>Elements in all, the first included.</summary>
    public int ElementCount = 6;

    public Text? TextCenter;

    /// <summary>Degrees of the fast swing; its sign gives the direction.</summary>
    public float RunAngle = -280f;

    public float RunDuration = 0.5f;

    /// <summary>Seconds of the slow rest of the turn.</summary>
    public float WalkDuration = 1.5f;

    /// <summary>The followers' catch-up rate per second.</summary>
    public float ElementFollowSpeed = 7f;

    /// <summary>Degrees between elements; 0 or less spreads them over what the swing leaves of the turn.</summary>
    public float AngleBetween2Elements;

    public ColorList? TransitiveColors;

    Image[] graphicList = [];
    int fromColorIndex;
    int toColorIndex;
    float finishRunAngle;
    float startTime;
    SpinnerNewtonsCradleElement[] elements = [];

    Color[]? Colors => TransitiveColors is { Colors.Length: > 0 } list ? list.Colors : null;

    float Sign => RunAngle >= 0f ? 1f : -1f;

    public void SetColor(Color color)
    {
        if (TextCenter is not null)
            TextCenter.Color = color;
        foreach (var image in graphicList)
            image.Color = color;
        foreach (var element in elements)
            element.TargetColor = color;
    }

    /// <summary>Starts the next turn, with colours from the colour it ended on to the next in the list.</summary>
    public void Reset()
    {
        if (Colors is { } colors)
        {
            fromColorIndex = toColorIndex;
            toColorIndex = (toColorIndex + 1) % colors.Length;
        }
        startTime = Time.CurrentTime;
    }

    protected override void Awake() => graphicList = GetComponentsInChildren<Image>(includeInactive: true);

    protected override void Start()
    {
        // One element in all has no followers, and no gap to spread.
        if (ElementCount > 1)
        {
            elements = new SpinnerNewtonsCradleElement[ElementCount - 1];
            var gap = AngleBetween2Elements > 0f ? AngleBetween2Elements : (360f - Sign * RunAngle) / ElementCount;
            var template = ElementTemplate.Transform;
            var previous = FirstElement;
            for (var i = 1; i < ElementCount; i++)
            {
                var copy = Object.Instantiate(ElementTemplate.GameObject, template.Parent);
                copy.Transform.Position = template.Position;
                copy.Transform.LocalScale = template.LocalScale;
                copy.Transform.LocalEulerAngles = new Vector3(0f, 0f, -Sign * gap * i);
                var element = copy.GetComponent<SpinnerNewtonsCradleElement>()!;
                element.ResetAnimation(previous, -Sign * gap, ElementFollowSpeed);
                elements[i - 1] = element;
                previous = copy.Transform;
            }
        }
        if (Colors is { } colors)
            SetColor(colors[0]);
        ElementTemplate.GameObject.SetActive(false);
        Reset();
    }

    protected override void Update()
    {
        var t = Time.CurrentTime - startTime;
        if (t > RunDuration + WalkDuration)
        {
            Reset();
            t = 0f;
        }
        if (t <= RunDuration)
        {
            finishRunAngle = SpinnerHelper.EaseOutQuat(t, 0f, RunAngle, RunDuration);
            var angles = FirstElement.LocalEulerAngles;
            FirstElement.LocalEulerAngles = angles with { Z = finishRunAngle };
            if (Colors is { } colors)
                SetColor(SpinnerHelper.Linear(t, colors[fromColorIndex], colors[toColorIndex], RunDuration));
        }
        else if (t < RunDuration + WalkDuration)
        {
            FirstElement.LocalEulerAngles = new Vector3(0f, 0f, SpinnerHelper.Linear(t - RunDuration, finishRunAngle, Sign * 360f, WalkDuration));
        }
        foreach (var element in elements)
            element.UpdateAnimation();
    }
}
