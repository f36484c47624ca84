/*
 * Looks up the components and rectangles of the canvas and stores them in the domain, where later
 * code uses them without null checks. A missing piece ends the entry with an exception that names
 * the canvas and the piece. The screens gear must exist by then, since it supplies the camera.
 */
using Engine;
using Engine.UI;

namespace Varnholt.Core;

/// <summary>Takes the canvas, its scaler and its view-area parts, and points the canvas at the screen camera.</summary>
public class VSceneStateAwake : DomainStateAwake<VCanvas>
{
    protected override void EnterDomain()
    {
        var go = Domain.GoSelf;
        Domain.TrSelf = go.Transform;
        Domain.CanvasSelf = Required(go.GetComponent<Canvas>(), "its canvas");
        Domain.CanvasScalerSelf = Required(go.GetComponent<CanvasScaler>(), "its canvas scaler");
        Domain.RectTrViewArea = Part(VCanvas.VIEW_AREA_PATH);
        Domain.RectTrViewAreaVertical = Part(VCanvas.VIEW_AREA_VERTICAL_PATH);
        Domain.RectTrViewAreaHorizontal = Part(VCanvas.VIEW_AREA_HORIZONTAL_PATH);
        var screens = V.Domain<Vistra>()?.Gear<GScreenManager>()
            ?? throw new InvalidOperationException($"The canvas \"{go.Name}\" was created before the screens module works.");
        Domain.CanvasSelf.WorldCamera = screens.GetScreenCamera();
    }

    /// <summary>
    /// A path that leads nowhere and one that leads to a plain transform both give null here, and
    /// so the same exception.
    /// </summary>
    RectTransform Part(string path) => Required(Domain.TrSelf.Find(path) as RectTransform, $"the rectangle \"{path}\"");

    T Required<T>(T? found, string what) where T : class =>
        found ?? throw new InvalidOperationException($"The canvas \"{Domain.GoSelf.Name}\" has no {what}.");
}
