/*
 * Makes commits or checkpoints fail on purpose and watches how the service copes. The WriteFaults
 * object handed over at the start stays shared with the running service, so a test turns a fault
 * on or off by setting a property. A failed commit must be answered with 503 and error 5 and leave
 * no trace, while a failed checkpoint must not hold up writes. RegisterRawAsync and CallAsync also
 * serve VanishedDatabaseTests.
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ranking.Store;

namespace Ranking.Tests;

public sealed class WriteFailureTests
{
    /// <summary>
    /// SQLite's result codes for a full disk, a read-only database and an I/O error.
    /// </summary>
    [Theory]
    [InlineData(13)]
    [InlineData(8)]
    [InlineData(10)]
    public async Task FailedCommitsAnswer503AndKeepNothingUntilWritesSucceedAgain(int sqliteError)
    {
        var faults = new WriteFaults();
        await using var service = await LiveService.StartAsync(LiveService.Defaults with { WriteFaults = faults });
        var userId = await service.NewUserAsync("Kept");
        await service.RegisterAsync(userId, 2, 9f);
        // Kept as text, so that a change in any field of any record is caught.
        var before = (await service.GetRecordsAsync(userId)).ToJsonString();

        faults.CommitError = sqliteError;
        // 4 would beat the stored 9, so it would show in the records if it were kept in spite of
        // the failure.
        Assert.Equal((HttpStatusCode.ServiceUnavailable, 5), await RegisterRawAsync(service, userId, 4f));
        Assert.Equal((HttpStatusCode.ServiceUnavailable, 5), await CallAsync(service, "/user/rename/", new { command = 0, error = 0, userId, name = "Lost" }));
        Assert.Equal((HttpStatusCode.ServiceUnavailable, 5), await CallAsync(service, "/user/login/", new { command = 0, error = 0, userId = "" }));
        Assert.Equal(before, (await service.GetRecordsAsync(userId)).ToJsonString());
        Assert.Equal("Kept", (await service.LoginAsync(userId)).Name);

        faults.CommitError = 0;
        // 7 beats 9 but not the refused 4, so reading 7 after the restart shows that the 4 never
        // reached the database.
        await service.RegisterAsync(userId, 2, 7f);
        await service.RestartAsync();

        Assert.Equal("Kept", (await service.LoginAsync(userId)).Name);
        Assert.Equal(7f, (float)LiveService.RecordOf(await service.GetRecordsAsync(userId), 2, 1)["score"]!);
    }

    [Fact]
    public async Task FailedCheckpointsDoNotStopTheWritesAndTheLogShrinksOnceTheyWork()
    {
        var faults = new WriteFaults { CheckpointError = 13 };
        await using var service = await LiveService.StartAsync(LiveService.Defaults with { WriteFaults = faults });
        // SQLite names its write-ahead log after the database, with "-wal" added.
        var log = service.DatabasePath + "-wal";
        var users = new List<string>();

        // Past the point where the log would be copied back and started over.
        await AddUsersWhileAsync(service, users, () => new FileInfo(log).Length < 2 * BatchedWriter.CheckpointAt);
        faults.CheckpointError = 0;
        // Started over, and its file cut back to the limit.
        await AddUsersWhileAsync(service, users, () => new FileInfo(log).Length > BatchedWriter.CheckpointAt);

        await service.RestartAsync();
        foreach (var userId in users)
        {
            Assert.Equal("Player", (await service.LoginAsync(userId)).Name);
        }
    }

    private static async Task AddUsersWhileAsync(LiveService service, List<string> users, Func<bool> condition)
    {
        // Counted from the users already present, so each call may add up to 100,000 before the
        // test fails instead of looping for ever.
        var bound = users.Count + 100_000;
        while (condition())
        {
            Assert.True(users.Count < bound, "The log did not reach the expected length.");
            // Logging in without an id creates a user, and that write makes the log grow.
            users.Add((await service.LoginAsync()).UserId);
        }
    }

    /// <summary>
    /// Sends the same time for the all-time and the monthly term of game 2.
    /// </summary>
    internal static Task<(HttpStatusCode, int)> RegisterRawAsync(LiveService service, string userId, float score) =>
        CallAsync(service, "/ranking/register/", new
        {
            command = 0,
            error = 0,
            userId,
            records = new[] { 1, 2 }.Select(termType => new { gameType = 2, termType, score, rank = 0, numParticipants = 0, isBest = false }),
        });

    /// <summary>
    /// Returns the status instead of insisting on success, so that a refusal can be compared as one
    /// pair with its error code. The reply must be JSON with an error field, whatever the status.
    /// </summary>
    internal static async Task<(HttpStatusCode, int)> CallAsync(LiveService service, string path, object body)
    {
        var (status, reply) = await service.PostRawAsync(path, JsonSerializer.Serialize(body));
        return (status, (int)JsonNode.Parse(reply)!["error"]!);
    }
}
