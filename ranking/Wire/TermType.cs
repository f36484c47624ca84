namespace Ranking.Wire;

/// <summary>The ranking terms; on the wire each travels as its value plus one.</summary>
public enum TermType
{
    Best,
    Monthly,
    LastMonth,
    Max,
}
