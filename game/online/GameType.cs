namespace Game.Online;

/// <summary>The five mini-games; on the wire each is its value plus one.</summary>
public enum GameType
{
    Arrows = 0,
    Numbers = 1,
    Flash = 2,
    Beat = 3,
    Tile = 4,
    Max = 5,
}
