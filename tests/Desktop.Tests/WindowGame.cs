using Microsoft.Data.Sqlite;

namespace Desktop.Tests;

/// <summary>A game started in the real window with --experience, played by a mouse script at a fixed step, and its time looked up in the embedded service's database.</summary>
internal static class WindowGame
{
    /// <summary>The window is 540 x 960 and the game camera 9 units across: 60 pixels a unit, the world origin in the middle.</summary>
    public static (int X, int Y) Pixel(float worldX, float worldY) => ((int)MathF.Round(270 + 60 * worldX), (int)MathF.Round(480 - 60 * worldY));

    /// <summary>The times stored for <paramref name="game"/> (the service's game number) after the run: the all-time and the month's row.</summary>
    public static double[] Play(string experience, int game, IEnumerable<string> script, int frames)
    {
        var folder = Directory.CreateTempSubdirectory("varnholt-game-").FullName;
        try
        {
            var path = Path.Combine(folder, "mouse.txt");
            File.WriteAllLines(path, script);
            PlayerRun.Run("--data", folder, "--experience", experience, "--input", path, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--fixed-step");

            using var db = new SqliteConnection($"Data Source={Path.Combine(folder, "ranking.db")}");
            db.Open();
            using var query = db.CreateCommand();
            query.CommandText = "SELECT time FROM times WHERE game = $game ORDER BY period";
            query.Parameters.AddWithValue("$game", game);
            using var rows = query.ExecuteReader();
            var times = new List<double>();
            while (rows.Read())
                times.Add(rows.GetDouble(0));
            return [.. times];
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Presses where the colour shows every <paramref name="every"/> frames, lifting two frames later.</summary>
    public static IEnumerable<string> PressColour(string colour, int from, int count, int every)
    {
        for (var i = 0; i < count; i++)
        {
            var frame = from + i * every;
            yield return $"frame {frame} down {colour}";
            yield return $"frame {frame + 2} up 5 5";
        }
    }
}
