/*
 * Builds the scene the list tests share and keeps hold of the centred item's list. The constructor
 * gives the carousel's item a scroll view through a callback, tells the prefab's list its
 * carousel, generates the items and runs a frame. That order matters: the callback runs while the
 * carousel scene is still being made, so the carousel can be set just after it, and the prefab has
 * to be complete before items are generated from it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Varnholt.UI;
using MovementType = Varnholt.UI.ScrollRectInsideCarousel.MovementType;
using ScrollbarVisibility = Varnholt.UI.ScrollRectInsideCarousel.ScrollbarVisibility;

namespace Framework.Tests.UI;

/// <summary>
/// A carousel whose 300 x 400 items are each a vertical list: a scroll view over the item with content 1600
/// high hanging from its top edge, and optionally a vertical scrollbar 20 wide along its right edge.
/// </summary>
sealed class ScrollListScene : IDisposable
{
    public ScrollListScene(bool scrollbar = false, ScrollbarVisibility visibility = ScrollbarVisibility.Permanent,
        MovementType movement = MovementType.Elastic, float contentHeight = 1600f)
    {
        Scene = new CarouselScene(decorateItem: item =>
        {
            var content = CarouselScene.Rect("Content", item, new Vector2(0f, contentHeight));
            (content.AnchorMin, content.AnchorMax, content.Pivot) = (new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));
            // With the anchors and pivot on the top edge, zero puts the content's top at the
            // view's top, so ContentY reads as the distance scrolled.
            content.AnchoredPosition = Vector2.Zero;
            content.GameObject.AddComponent<Image>();
            var list = item.GameObject.AddComponent<ScrollRectInsideCarousel>();
            (list.content, list.horizontal, list.movementType) = (content, false, movement);
            if (!scrollbar)
                return;
            // Height 0 on anchors that span the item's full height makes the bar as tall as the
            // item.
            var bar = CarouselScene.Rect("Scrollbar", item, new Vector2(20f, 0f));
            (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f));
            bar.AnchoredPosition = Vector2.Zero;
            var handle = CarouselScene.Rect("Handle", CarouselScene.Rect("Area", bar, Vector2.Zero), Vector2.Zero);
            var area = (RectTransform)handle.Parent!;
            (area.AnchorMin, area.AnchorMax) = (Vector2.Zero, Vector2.One);
            var scroll = bar.GameObject.AddComponent<Scrollbar>();
            (scroll.HandleRect, scroll.Direction) = (handle, ScrollbarDirection.BottomToTop);
            (list.verticalScrollbar, list.verticalScrollbarVisibility) = (scroll, visibility);
        });
        Scene.Carousel.PrefabItem.GetComponent<ScrollRectInsideCarousel>()!.Carousel = Scene.Carousel;
        Scene.Generate();
        // Index 2 is the middle one of five items, on which the carousel starts.
        List = Scene.Items[2].GetRectTransform().GetComponent<ScrollRectInsideCarousel>()!;
        Scene.Host.Step();
    }

    public CarouselScene Scene { get; }

    /// <summary>The list of the current, centred item.</summary>
    public ScrollRectInsideCarousel List { get; }

    public RectTransform Content => List.content!;

    public float ContentY => Content.AnchoredPosition.Y;

    public void Dispose() => Scene.Dispose();
}
