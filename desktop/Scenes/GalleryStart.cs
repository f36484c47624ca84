using Engine;
using Engine.UI;
using Varnholt.UI;

namespace Desktop.Scenes;

/// <summary>Builds the gallery's cards once the page is up, as a screen would, and gives each its colour and name.</summary>
public sealed class GalleryStart : Behaviour
{
    public Carousel Carousel = null!;

    protected internal override void Start()
    {
        var items = Carousel.Generate();
        for (var i = 0; i < items.Count; i++)
        {
            var header = items[i].GetRectTransform().Find("Header")!;
            header.GameObject.GetComponent<Image>()!.Color = GalleryScene.CardColors[i];
            header.Find("Name")!.GameObject.GetComponent<Text>()!.Value = $"Card {i + 1}";
        }
    }
}
