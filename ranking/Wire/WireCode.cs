namespace Ranking.Wire;

/// <summary>Conversions between the enumerations and their wire codes (value plus one).</summary>
public static class WireCode
{
    public static int Of(GameType game) => (int)game + 1;

    public static int Of(TermType term) => (int)term + 1;

    public static bool TryGame(int code, out GameType game)
    {
        game = (GameType)(code - 1);
        return code >= 1 && code <= (int)GameType.Max;
    }
}
