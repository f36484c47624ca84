/*
 * Parses the arguments, loads any mouse script, then runs the player; exit code 2 means bad
 * arguments or an unreadable script, 1 no window, 0 help or a normal close.
 */
using Desktop;

PlayerOptions options;
MouseScript? script;
try
{
    options = PlayerOptions.Parse(args);
    script = options.InputPath is { } path ? MouseScript.Load(path) : null;
}
catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(ex.Message);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(PlayerOptions.HelpText);
    return 0;
}
try
{
    Player.Run(options, script);
}
catch (WindowUnavailableException ex)
{
    Console.Error.WriteLine(ex.Message);
    return 1;
}
return 0;
