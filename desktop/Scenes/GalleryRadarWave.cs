using Engine;
using Varnholt.UI;

namespace Desktop.Scenes;

/// <summary>Keeps the gallery's radar chart moving: each axis swells and shrinks, a little after the one before.</summary>
public sealed class GalleryRadarWave : Behaviour
{
    public RadarChart Chart = null!;

    protected internal override void Update()
    {
        for (var i = 0; i < Chart.Elements.Length; i++)
            Chart.SetElement(i, 0.6f + 0.35f * MathF.Sin(2f * Time.CurrentTime + i * 1.3f));
    }
}
