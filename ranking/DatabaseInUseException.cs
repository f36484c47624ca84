namespace Ranking;

/// <summary>Another ranking service holds the database: each database has one owner, so this one does not start.</summary>
public sealed class DatabaseInUseException(string databasePath)
    : RankingStartException($"The ranking database {databasePath} is in use by another ranking service.");
