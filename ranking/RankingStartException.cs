namespace Ranking;

/// <summary>Why the ranking service did not start, in words for the person running it.</summary>
public class RankingStartException(string message, Exception? inner = null) : Exception(message, inner);
