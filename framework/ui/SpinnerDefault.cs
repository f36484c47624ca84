using Engine;
using Engine.UI;
using Varnholt.Core;

namespace Varnholt.UI;

/// <summary>
/// A loading spinner that turns its icon by a fixed angle at a fixed interval of game time and, with a colour list,
/// moves its images' colour on to the next colour of the list over each full turn.
/// </summary>
public class SpinnerDefault : Behaviour
{
    /// <summary>The icon that turns.</summary>
    public RectTransform RectTransformMainIcon = null!;

    /// <summary>Seconds between steps.</summary>
    public float TimeStep = 0.02f;

    /// <summary>Degrees of one step.</summary>
    public float StepAngle = -30f;

    public ColorList? TransitiveColors;

    Image[] _graphicList = [];
    int _fromColorIndex;
    int _toColorIndex;
    float _totalAngle;
    float _startTime;

    // An empty list counts as none.
    Color[]? Colors => TransitiveColors is { Colors.Length: > 0 } list ? list.Colors : null;

    public void SetColor(Color color)
    {
        foreach (var image in _graphicList)
            image.Color = color;
    }

    /// <summary>Starts the next step; with colours, counts its angle towards the turn that moves on to the next colour.</summary>
    public void Reset()
    {
        if (Colors is { } colors)
        {
            _totalAngle += MathF.Abs(StepAngle);
            if (_totalAngle > 360f)
            {
                _totalAngle %= 360f;
                _fromColorIndex = _toColorIndex;
                _toColorIndex = (_toColorIndex + 1) % colors.Length;
            }
        }
        _startTime = Time.CurrentTime;
    }

    protected override void Start()
    {
        _graphicList = GetComponentsInChildren<Image>(includeInactive: true);
        if (Colors is { } colors)
            SetColor(colors[0]);
        Reset();
    }

    protected override void Update()
    {
        if (Time.CurrentTime - _startTime < TimeStep)
            return;
        RectTransformMainIcon.AddLocalEulerAnglesZ(StepAngle);
        if (Colors is { } colors)
            SetColor(Color.Lerp(colors[_fromColorIndex], colors[_toColorIndex], _totalAngle / 360f));
        Reset();
    }
}
