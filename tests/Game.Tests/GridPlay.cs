namespace Game.Tests;

/// <summary>How the tests play the grid games (Numbers, Tile) to their end.</summary>
static class GridPlay
{
    /// <summary>
    /// The numbers 1 to 25 in order; after every fifth but the last, a wrong panel (25), the panel just found
    /// and a gap between panels.
    /// </summary>
    public static void InOrder(Action<int> tapNumber, Action tapGap)
    {
        for (var n = 1; n <= 25; n++)
        {
            tapNumber(n);
            if (n % 5 == 0 && n < 25)
            {
                tapNumber(25);
                tapNumber(n);
                tapGap();
            }
        }
    }
}
