using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Ranking;

/// <summary>
/// A small file beside the database naming the loopback port of the service that holds it, so a second
/// program on the same database can use that service instead of starting its own.
/// </summary>
internal static class PortFile
{
    public static string PathOf(string databasePath) => databasePath + ".port";

    /// <summary>
    /// Written whole or not at all, so a reader never sees half a number. Without it (a full disk) the
    /// service still works; only a second program cannot find it.
    /// </summary>
    public static void Write(string databasePath, int port, ILogger log)
    {
        var path = PathOf(databasePath);
        try
        {
            File.WriteAllText(path + ".tmp", port.ToString(CultureInfo.InvariantCulture));
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.LogError("The port file {Path} could not be written: {Reason}", path, exception.Message);
        }
    }

    public static int? Read(string databasePath)
    {
        try
        {
            return int.TryParse(File.ReadAllText(PathOf(databasePath)), NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port is > 0 and <= 65535
                ? port
                : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static void Delete(string databasePath)
    {
        try
        {
            File.Delete(PathOf(databasePath));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Read only by a program that then asks the port whether it answers.
        }
    }
}
