using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Framework.Tests.Screens;
using Varnholt.UI;

namespace Framework.Tests.UI;

/// <summary>
/// A booted screens module (a 540 x 960 screen, canvas units twice its pixels) and a carousel of 300-wide items
/// 20 apart on an overlay canvas of the same scale, in the middle of the screen.
/// </summary>
sealed class CarouselScene : IDisposable
{
    public const float ScreenToCanvas = 2f;

    /// <param name="decorateItem">Adds to the item template before the carousel is made.</param>
    public CarouselScene(int itemCount = 5, int offsetIndex = 0, Action<RectTransform>? decorateItem = null)
    {
        Host = ScreensScene.Booted();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>().SortingOrder = 10;
        var scaler = canvas.AddComponent<CanvasScaler>();
        (scaler.UIScaleMode, scaler.ReferenceResolution) = (CanvasScaleMode.ScaleWithScreenSize, new Vector2(1080, 1920));
        canvas.AddComponent<GraphicRaycaster>();

        var root = Rect("Carousel", canvas.Transform, new Vector2(1080, 1920));
        root.GameObject.SetActive(false);
        root.GameObject.AddComponent<Image>();
        SlideArea = Rect("SlideArea", root, new Vector2(1080, 600));
        var template = Rect("Item", SlideArea, new Vector2(300, 400));
        template.GameObject.AddComponent<Image>();
        template.GameObject.AddComponent<CarouselItem>();
        decorateItem?.Invoke(template);
        Carousel = root.GameObject.AddComponent<Carousel>();
        (Carousel.RectTransformSlideArea, Carousel.PrefabItem, Carousel.RectTransformItem) = (SlideArea, template.GameObject, template);
        (Carousel.ItemCount, Carousel.OffsetIndex, Carousel.ItemInterval) = (itemCount, offsetIndex, 20f);
        root.GameObject.SetActive(true);
        Carousel.OnMoved.AddListener(Moves.Add);
    }

    public TestHost Host { get; }

    public Carousel Carousel { get; }

    public RectTransform SlideArea { get; }

    public List<int> Moves { get; } = [];

    public List<ICarouselItem> Items { get; private set; } = [];

    public float[] Xs => [.. Items.Select(i => i.GetRectTransform().AnchoredPosition.X)];

    public List<ICarouselItem> Generate() => Items = Carousel.Generate();

    /// <summary>A pointer event at a screen point, for calling the drag handlers directly.</summary>
    public static PointerEventData At(float x, float y = 480f) => new(EventSystem.Current!) { Position = new Vector2(x, y) };

    /// <summary>Drags the row by <paramref name="canvasUnits"/> in one frame's notification.</summary>
    public void Drag(float canvasUnits)
    {
        Carousel.OnBeginDrag(At(270f));
        Carousel.OnDrag(At(270f + canvasUnits / ScreenToCanvas));
    }

    public void Dispose() => Host.Dispose();

    public static RectTransform Rect(string name, Transform parent, Vector2 size)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, worldPositionStays: false);
        rect.SizeDelta = size;
        return rect;
    }
}
