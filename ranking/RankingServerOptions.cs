namespace Ranking;

/// <summary>Where the ranking service listens, where it keeps its data, and the clock its months follow.</summary>
public sealed class RankingServerOptions
{
    /// <summary>Port 0 takes a free port; <see cref="RankingServer.BaseAddress"/> tells which.</summary>
    public string Url { get; init; } = "http://127.0.0.1:0";

    public string DatabasePath { get; init; } = DefaultDatabasePath;

    public TimeProvider TimeProvider { get; init; } = TimeProvider.System;

    public static string DefaultDatabasePath =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Varnholt", "ranking.db");
}
