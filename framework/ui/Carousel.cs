using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Varnholt.Core;
using Object = Engine.Object;

namespace Varnholt.UI;

/// <summary>
/// A horizontal, wrap-around row of equally sized items built from a template. One item is current and sits at a
/// fixed slot; horizontal drags move the row, and a release either steps one item (a flick) or snaps to the item
/// nearest the current slot. Moves of 1000 canvas units or more jump, shorter ones glide.
/// </summary>
public class Carousel : UIBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    const float GlideDuration = 0.3f;
    const float JumpDistance = 1000f;
    const float FlickSpeed = 1000f;

    public RectTransform RectTransformSlideArea = null!;

    /// <summary>The current item's slot, in item widths from the centre; positive is to the right.</summary>
    public int OffsetIndex;

    public GameObject PrefabItem = null!;

    /// <summary>Its size is the item size.</summary>
    public RectTransform RectTransformItem = null!;

    public int ItemCount;

    /// <summary>Gap between neighbouring items, in canvas units.</summary>
    public float ItemInterval;

    int currentIndex;
    int centerIndex;
    List<ICarouselItem> carouselItemList = [];
    float screenToCanvasScale;
    Vector2 itemSize;
    CarouselMovedEvent onMoved = new();
    Vector2 dragBeginPos;
    float dragBeginTime;
    Vector2 dragPrevPos;

    public CarouselMovedEvent OnMoved
    {
        get => onMoved;
        set => onMoved = value;
    }

    protected override void Awake() => PrefabItem.SetActive(false);

    /// <summary>Builds the items under the slide area and moves them into their slots at once.</summary>
    public List<ICarouselItem> Generate()
    {
        carouselItemList = [];
        screenToCanvasScale = 1f / V.Domain<Vistra>()!.Gear<GScreenManager>()!.GetScaleFactor();
        currentIndex = ItemCount / 2;
        centerIndex = currentIndex + OffsetIndex;
        itemSize = RectTransformItem.Rect.Size;
        for (var i = 0; i < ItemCount; i++)
        {
            var go = Object.Instantiate(PrefabItem, RectTransformSlideArea);
            ((RectTransform)go.Transform).SetAnchoredPositionX(CalcPositionByIndex(i));
            go.SetActive(true);
            carouselItemList.Add(go.GetComponent<ICarouselItem>()
                ?? throw new InvalidOperationException($"The carousel item '{go.Name}' has no {nameof(ICarouselItem)} component."));
        }
        MoveItems(forced: true);
        return carouselItemList;
    }

    /// <summary>Makes item <paramref name="index"/> + <see cref="OffsetIndex"/> current and puts every item in its slot at once.</summary>
    public void SetIndex(int index)
    {
        currentIndex = Wrap(index + OffsetIndex);
        MoveItems(forced: true);
    }

    public List<ICarouselItem> GetCarouselItemList() => carouselItemList;

    /// <summary>The anchored x of slot <paramref name="index"/>, in canvas units.</summary>
    public float CalcPositionByIndex(int index) => (itemSize.X + ItemInterval) * (index + OffsetIndex - centerIndex);

    /// <summary>The index one step from the current one in <paramref name="direction"/>, wrapped; changes nothing.</summary>
    public int ShiftIndex(int direction)
    {
        var index = currentIndex + direction;
        if (index >= ItemCount)
            return 0;
        return index < 0 ? ItemCount - 1 : index;
    }

    public void OnKillMove(int index, float endPosition) =>
        carouselItemList[index].GetRectTransform().SetAnchoredPositionX(endPosition);

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        dragBeginPos = eventData.Position;
        dragBeginTime = Time.CurrentTime;
        dragPrevPos = dragBeginPos;
    }

    public virtual void OnEndDrag(PointerEventData eventData) => MoveItemsOnEndDrag(eventData);

    public virtual void OnDrag(PointerEventData eventData)
    {
        var delta = eventData.Position - dragPrevPos;
        dragPrevPos = eventData.Position;
        // A mostly vertical frame belongs to a scroll view inside the item.
        if (MathF.Abs(delta.X) < MathF.Abs(delta.Y))
            return;
        foreach (var item in carouselItemList)
        {
            var rect = item.GetRectTransform();
            rect.SetAnchoredPositionX(rect.AnchoredPosition.X + delta.X * screenToCanvasScale);
        }
    }

    void MoveItemsOnEndDrag(PointerEventData eventData)
    {
        // A release in the instant the drag began gives NaN (no motion: snap) or an infinity (a flick).
        var velocity = (eventData.Position.X - dragBeginPos.X) * screenToCanvasScale / (Time.CurrentTime - dragBeginTime);
        if (MathF.Abs(velocity) > FlickSpeed)
        {
            currentIndex -= Math.Sign(velocity);
            if (currentIndex >= ItemCount)
                currentIndex = 0;
            else if (currentIndex < 0)
                currentIndex = ItemCount - 1;
        }
        else
        {
            currentIndex = NearestToCurrentSlot();
        }
        MoveItems(forced: false);
    }

    int NearestToCurrentSlot()
    {
        var slot = (itemSize.X + ItemInterval) * OffsetIndex;
        var best = 2147483648f;
        var nearest = 0;
        for (var i = 0; i < carouselItemList.Count; i++)
        {
            var distance = MathF.Abs(carouselItemList[i].GetRectTransform().AnchoredPosition.X - slot);
            if (distance < best)
                (best, nearest) = (distance, i);
        }
        return nearest;
    }

    void MoveItems(bool forced)
    {
        onMoved.Invoke(currentIndex);
        for (var i = 0; i < carouselItemList.Count; i++)
        {
            var rect = carouselItemList[i].GetRectTransform();
            // A glide cut short ends at its own end position through its kill action.
            Tween.KillTweensOf(rect);
            var finalIndex = Wrap(centerIndex + i - currentIndex);
            var target = CalcPositionByIndex(finalIndex);
            if (!forced && MathF.Abs(rect.AnchoredPosition.X - target) < JumpDistance)
            {
                var index = i;
                rect.AnchorMoveXTo(target, GlideDuration).SetEase(Ease.OutQuart)
                    .OnKill(() => OnKillMove(index, CalcPositionByIndex(finalIndex)));
            }
            else
            {
                rect.SetAnchoredPositionX(target);
            }
        }
    }

    // One add or subtract brings an index from -itemCount .. 2 itemCount - 1 into range.
    int Wrap(int index)
    {
        if (index < 0)
            return index + ItemCount;
        return index >= ItemCount ? index - ItemCount : index;
    }
}
