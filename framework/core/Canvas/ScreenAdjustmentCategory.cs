/*
 * Chooses whether a view-area rectangle is fitted in height or in width.
 */
namespace Varnholt.Core;

public enum ScreenAdjustmentCategory
{
    Height = 0,
    Width = 1,
    /// <summary>Adjusts nothing.</summary>
    Both = 2,
}
