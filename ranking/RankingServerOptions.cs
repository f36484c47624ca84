using Ranking.Store;

namespace Ranking;

/// <summary>Where the ranking service listens, where it keeps its data, its limits, and the clock its months follow.</summary>
public sealed record RankingServerOptions
{
    /// <summary>Far more than a player ever makes.</summary>
    public const int DefaultNewAccountsPerMinute = 20;

    // Windows sets no descriptor limit on sockets.
    private const int CapWithoutDescriptorLimit = 10_000;

    /// <summary>Port 0 takes a free port; <see cref="RankingServer.BaseAddress"/> tells which.</summary>
    public string Url { get; init; } = "http://127.0.0.1:0";

    /// <summary>When the port of <see cref="Url"/> is taken, listen on a free one instead of failing.</summary>
    public bool FallBackToFreePort { get; init; }

    public string DatabasePath { get; init; } = DefaultDatabasePath;

    public TimeProvider TimeProvider { get; init; } = TimeProvider.System;

    /// <summary>
    /// Connections held at once; by default half of the descriptors the process may still open, so as
    /// many stay for its files (in the player, the game's) and for the connections it turns away.
    /// </summary>
    public int MaxConnections { get; init; } = DefaultMaxConnections;

    /// <summary>Connections held at once from one address; every local client shares one, so it is well above a local load.</summary>
    public int MaxConnectionsPerAddress { get; init; } = 4096;

    /// <summary>Accounts one client address may create per minute, refilled evenly.</summary>
    public int NewAccountsPerMinute { get; init; } = DefaultNewAccountsPerMinute;

    internal WriteFaults? WriteFaults { get; init; }

    public static string DefaultDatabasePath =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Varnholt", "ranking.db");

    private static int DefaultMaxConnections =>
        DescriptorLimit.Current() is { } limit ? (int)Math.Clamp((limit - DescriptorLimit.InUse()) / 2, 1, int.MaxValue) : CapWithoutDescriptorLimit;
}
