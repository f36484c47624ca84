using Engine;

namespace Varnholt.UI;

/// <summary>One axis of a radar chart: its value (1 reaches the rectangle's edge) and its wedge colour.</summary>
[Serializable]
public class RadarChartElement
{
    public float Value = 1f;
    public Color Color = Color.White;
}
