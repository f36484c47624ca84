/*
 * Puts a damaged database in place before the service starts and checks that it is moved aside,
 * that a new one takes its place, and that the service program reports this in one line. Damaged
 * does the harm; it is passed as the prepare step, which runs before the server opens the path.
 * The last test covers a path where no database can be made, which must end the program with exit
 * code 1.
 */
using Ranking.Store;

namespace Ranking.Tests;

public sealed class DamagedDatabaseTests
{
    /// <summary>
    /// These names select the branch in Damaged, where "truncated" is handled by the default case.
    /// </summary>
    public static TheoryData<string> Damage => ["garbage", "truncated", "directory"];

    [Theory]
    [MemberData(nameof(Damage))]
    public async Task ADamagedDatabaseIsSetAsideAndANewOneMade(string damage)
    {
        await using var service = await LiveService.StartAsync(prepare: path => Damaged(path, damage));

        var (userId, _) = await service.LoginAsync();
        await service.RegisterAsync(userId, 1, 4f);

        // Single also requires that just one entry was set aside. The checks after it show that
        // the damaged entry was kept as it was: a directory is still a directory, and the garbage
        // has the same bytes.
        var aside = Assert.Single(Directory.GetFileSystemEntries(service.Folder, "ranking.db.damaged-*"));
        Assert.Equal(damage == "directory", Directory.Exists(aside));
        if (damage == "garbage")
        {
            Assert.Equal(Garbage, File.ReadAllBytes(aside));
        }

        await service.RestartAsync();
        Assert.Equal("Player", (await service.LoginAsync(userId)).Name);
    }

    [Fact]
    public async Task TheServiceProgramReportsTheSetAsideInOneLineAndRuns()
    {
        await using var service = await ServiceProcess.StartAsync(prepare: path => Damaged(path, "garbage"));
        using var http = new HttpClient { BaseAddress = service.BaseAddress };
        using var reply = await http.PostAsync("user/login/", new StringContent("""{"command":0,"error":0,"userId":""}"""));

        reply.EnsureSuccessStatusCode();
        var line = Assert.Single(service.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"The ranking database {service.DatabasePath} was damaged", line);
    }

    [Fact]
    public async Task AStartOnAPathThatCannotHoldADatabaseSaysWhyInOneLine()
    {
        var file = Path.GetTempFileName();
        try
        {
            // The parent of this path is an ordinary file, so the database's folder can neither
            // exist nor be created.
            var (exitCode, _, errors) = await ServiceProcess.RunAsync("--urls", "http://127.0.0.1:0", "--db", Path.Combine(file, "ranking.db"));

            Assert.Equal(1, exitCode);
            Assert.StartsWith("The ranking service could not start:", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// A fixed pattern, so the file set aside can be compared byte for byte. The cast keeps the low
    /// eight bits: item 7 is 259 and becomes 3.
    /// </summary>
    private static readonly byte[] Garbage = [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 37))];

    private static async Task Damaged(string path, string damage)
    {
        switch (damage)
        {
            case "garbage":
                await File.WriteAllBytesAsync(path, Garbage);
                break;
            case "directory":
                // Makes the database path itself a directory, and one that is not empty.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            default:
                // A database of many pages, cut in half.
                await using (var store = new RankingStore(path))
                {
                    await Task.WhenAll(Enumerable.Range(0, 3000).Select(_ => store.Login("", () => true)));
                }

                await using (var file = File.OpenWrite(path))
                {
                    // The store is disposed before this, so its data is in the file and the file
                    // is released before half of it is cut off.
                    file.SetLength(file.Length / 2);
                }

                break;
        }
    }
}
