/*
 * Writes users and times, restarts the service, and reads them back through the same calls, so the
 * answers have to come from the database and not from memory.
 */
namespace Ranking.Tests;

public sealed class RestartTests : ServiceTest
{
    [Fact]
    public async Task UsersNamesAndTimesAreReadBackFromTheDatabaseAfterARestart()
    {
        var mika = await Service.NewUserAsync("ミカ");
        var ren = await Service.NewUserAsync("Ren");
        await Service.RegisterAsync(mika, 3, 8.25f);
        await Service.RegisterAsync(ren, 3, 7.5f);

        await Service.RestartAsync();

        Assert.Equal((mika, "ミカ"), await Service.LoginAsync(mika));
        var records = await Service.GetRecordsAsync(mika);
        var best = LiveService.RecordOf(records, 3, 1);
        // Ren's 7.5 is faster than 8.25, which gives rank 2 of 2.
        Assert.Equal((8.25f, 2, 2), ((float)best["score"]!, (int)best["rank"]!, (int)best["numParticipants"]!));
        var rows = LiveService.RowsOf(await Service.TopAsync(), 3, 2);
        Assert.Equal(["Ren", "ミカ"], rows.Select(row => (string)row!["name"]!));

        // A new user after the restart joins the users read back instead of replacing them.
        var (newcomer, _) = await Service.LoginAsync();
        // Rank 3 needs both earlier times, 7.5 and 8.25, to be still counted ahead of 9.
        Assert.Equal(3, (int)LiveService.RecordOf(await Service.RegisterAsync(newcomer, 3, 9f), 3, 1)["rank"]!);
    }
}
