using Microsoft.Data.Sqlite;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>
/// The whole game played with the scripted mouse in the real window, from the start: boot, select, a game of
/// Flash to its result, home, score and ranking, with a picture of each step checked for that screen.
/// </summary>
public sealed class WalkThroughWindowTests
{
    static readonly (byte R, byte G, byte B) Ground = (12, 14, 21);
    static readonly (byte R, byte G, byte B) Raised = (35, 39, 54);

    // Window pixels of the 540 x 960 window; the frames leave each screen time to come up at 60 frames a second,
    // and more at fewer, since curtains and the count-down run on the clock.
    static readonly string[] Script =
    [
        "frame 10 shot boot.png",
        "frame 300 shot select.png",
        // Play on the middle card, Flash.
        "frame 310 down 270 693",
        "frame 312 up 270 693",
        "frame 570 shot game.png",
        // Taps before the light count 10 s each; the first five of Play end the game.
        .. Enumerable.Range(0, 7).SelectMany(i => new[] { $"frame {600 + 20 * i} down 270 560", $"frame {602 + 20 * i} up 270 560" }),
        "frame 900 shot result.png",
        // Home on the result panel, then the score tab, then the ranking tab.
        "frame 910 down 377 425",
        "frame 912 up 377 425",
        "frame 1000 down 270 900",
        "frame 1002 up 270 900",
        "frame 1150 shot score.png",
        "frame 1160 down 450 900",
        "frame 1162 up 450 900",
        "frame 1260 shot ranking.png",
    ];

    [WindowFact]
    public void Boot_select_a_game_its_result_home_score_and_ranking_follow_each_other_under_the_mouse()
    {
        var folder = Directory.CreateTempSubdirectory("varnholt-walk-").FullName;
        try
        {
            var script = Path.Combine(folder, "walk.txt");
            File.WriteAllLines(script, Script);

            PlayerRun.Run("--data", folder, "--input", script, "--frames", "1270", "--fixed-step");

            var boot = Shot(folder, "boot.png");
            Assert.Equal(Ground, Pixel(boot, 270, 150));
            Assert.Equal(((byte)255, (byte)0, (byte)255), Pixel(boot, 302, 525));

            // The Flash card's yellow title, and the Games tab marked.
            var select = Shot(folder, "select.png");
            Assert.True(AnyInRow(select, 164, 200, 340, IsYellow), "select: no yellow card title");
            Assert.True(AnyInRow(select, 880, 100, 120, IsWhite), "select: the Games tab is not marked");

            // The overlay's yellow title over the field, the close button's cross, and the dark ring of Flash.
            var game = Shot(folder, "game.png");
            Assert.True(AnyInRow(game, 53, 230, 310, IsYellow), "game: no yellow title");
            Assert.True(IsWhite(Pixel(game, 54, 54)), "game: no close button");
            Assert.True(AnyInRow(game, 480, 110, 160, p => p.R is > 60 and < 160 && p.G is > 60 and < 160 && p.B < 40), "game: no ring");

            // The result in yellow on its panel, with the home button beside replay.
            var result = Shot(folder, "result.png");
            Assert.True(AnyInRow(result, 170, 150, 390, IsYellow), "result: no yellow time");
            Assert.True(Near(Raised, Pixel(result, 290, 410)), "result: no home button");

            // The Score tab marked, and its heading.
            var score = Shot(folder, "score.png");
            Assert.True(AnyInRow(score, 880, 250, 290, IsWhite), "score: the Score tab is not marked");
            Assert.True(AnyInRow(score, 54, 32, 130, IsWhite), "score: no heading");

            // The Ranking tab marked, and on the Flash page the player's row in yellow.
            var ranking = Shot(folder, "ranking.png");
            Assert.True(AnyInRow(ranking, 880, 380, 410, IsWhite), "ranking: the Ranking tab is not marked");
            Assert.True(AnyInRow(ranking, 294, 40, 500, IsYellow), "ranking: no yellow row");

            using var db = new SqliteConnection($"Data Source={Path.Combine(folder, "ranking.db")}");
            db.Open();
            using var query = db.CreateCommand();
            query.CommandText = "SELECT COUNT(*) FROM times WHERE game = 2";
            Assert.Equal(2L, (long)query.ExecuteScalar()!);
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    static ImageResult Shot(string folder, string name) =>
        ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(folder, name)), ColorComponents.RedGreenBlueAlpha);

    static bool IsYellow((byte R, byte G, byte B) p) => p is ( > 230, > 230, < 40);

    static bool IsWhite((byte R, byte G, byte B) p) => p is ( > 220, > 220, > 220);

    static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) <= 6 && Math.Abs(a.G - b.G) <= 6 && Math.Abs(a.B - b.B) <= 6;

    static bool AnyInRow(ImageResult image, int y, int fromX, int toX, Func<(byte R, byte G, byte B), bool> test) =>
        Enumerable.Range(fromX, toX - fromX).Any(x => test(Pixel(image, x, y)));

    static (byte R, byte G, byte B) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
