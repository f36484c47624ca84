namespace Varnholt.UI;

/// <summary>Where a <see cref="SliderEx"/>'s minimum lies and which way its value grows.</summary>
public enum SlideDirection
{
    LeftToRight = 0,
    RightToLeft = 1,
    BottomToTop = 2,
    TopToBottom = 3,
}
