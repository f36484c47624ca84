/*
 * Selects width or height for `SetSizeWithCurrentAnchors`, which treats any value but `Horizontal`
 * as height.
 */
namespace Engine.UI;

public enum RectTransformAxis
{
    Horizontal,
    Vertical,
}
