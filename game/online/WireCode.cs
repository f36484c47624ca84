namespace Game.Online;

/// <summary>The service numbers games and terms from 1, the client's enumerations from 0.</summary>
public static class WireCode
{
    public static int Of(GameType gameType) => (int)gameType + 1;

    public static int Of(TermType termType) => (int)termType + 1;
}
