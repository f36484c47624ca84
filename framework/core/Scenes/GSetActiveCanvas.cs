namespace Varnholt.Core;

public class GSetActiveCanvas : Gear<SceneDomain>
{
    /// <summary>Switches every canvas of the scene: its canvas component, then its object.</summary>
    public void SetActiveAll(bool isActive)
    {
        foreach (var canvas in Domain.VCanvasArr)
        {
            if (canvas is null)
                continue;
            canvas.CanvasSelf.Enabled = isActive;
            canvas.GoSelf.SetActive(isActive);
        }
    }
}
