using Engine;
using Engine.UI;

namespace Varnholt.Core;

public static class ImageMaterial
{
    /// <summary>Gives the image a copy of the material it shows, so later changes touch this image alone.</summary>
    public static void ReplaceMaterial(this Image image) =>
        image.Material = new Material(image.Material ?? Graphic.DefaultGraphicMaterial);
}
