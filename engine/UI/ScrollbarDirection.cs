namespace Engine.UI;

/// <summary>Where a scrollbar's value 0 lies and which way its handle moves as the value grows.</summary>
public enum ScrollbarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
