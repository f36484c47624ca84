namespace Ranking.Wire;

/// <summary>The five mini-games; on the wire each travels as its value plus one.</summary>
public enum GameType
{
    Arrows,
    Numbers,
    Flash,
    Beat,
    Tile,
    Max,
}
