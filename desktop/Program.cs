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
Player.Run(options, script);
return 0;
