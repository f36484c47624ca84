namespace Varnholt.Features;

/// <summary>What a search or direction request came to.</summary>
public enum StatusCode
{
    Success = 0,
    NotHadPath = 1,
    AlreadySearching = 2,
    SearchInterval = 3,
}
