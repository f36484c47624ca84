namespace Game.Online;

/// <summary>The ranking periods; on the wire each is its value plus one.</summary>
public enum TermType
{
    Best = 0,
    Monthly = 1,
    LastMonth = 2,
    Max = 3,
}
