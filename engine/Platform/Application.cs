using System.Globalization;

namespace Engine;

/// <summary>The running application: platform, data folder, frame rate, focus and quitting.</summary>
public static partial class Application
{
    const string DefaultVersion = "1.0.0";

    static readonly Queue<bool> focusChanges = new();
    static bool lastPostedFocus = true;
    static string? persistentDataPath;
    static string? systemLanguage;

    public static RuntimePlatform Platform { get; private set; } = CurrentOperatingSystem();

    /// <summary>Frames per second the host aims for; 0 or below means the host's default of 60.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    public static bool IsFocused { get; private set; } = true;

    public static bool QuitRequested { get; private set; }

    public static string Version { get; private set; } = DefaultVersion;

    /// <summary>The user's data folder for this application, created when first read.</summary>
    public static string PersistentDataPath
    {
        get
        {
            persistentDataPath ??= DefaultDataPath();
            Directory.CreateDirectory(persistentDataPath);
            return persistentDataPath;
        }
    }

    /// <summary>The English name of the user's language, such as "Japanese"; "Unknown" when the machine names none.</summary>
    public static string SystemLanguage => systemLanguage ??= LanguageName(CultureInfo.CurrentUICulture);

    /// <summary>Asks the host to stop after the current frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Host side (and tests): another platform, data folder or version than the machine's.</summary>
    public static void SetPlatform(RuntimePlatform platform) => Platform = platform;

    public static void SetPersistentDataPath(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        persistentDataPath = Path.GetFullPath(path);
    }

    public static void SetSystemLanguage(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        systemLanguage = name;
    }

    public static void SetVersion(string version)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(version);
        Version = version;
    }

    /// <summary>Host side: the window gained or lost focus. Repeats of the same state are dropped.</summary>
    public static void PostFocus(bool focused)
    {
        if (focused == lastPostedFocus)
            return;
        lastPostedFocus = focused;
        focusChanges.Enqueue(focused);
    }

    /// <summary>P0: reports a focus change posted by the host since the last frame, once.</summary>
    internal static bool TakeFocusChange(out bool focused)
    {
        if (!focusChanges.TryDequeue(out focused))
        {
            focused = IsFocused;
            return false;
        }
        IsFocused = focused;
        return true;
    }

    internal static void Reset()
    {
        focusChanges.Clear();
        lastPostedFocus = true;
        persistentDataPath = null;
        systemLanguage = null;
        Platform = CurrentOperatingSystem();
        TargetFrameRate = -1;
        IsFocused = true;
        QuitRequested = false;
        Version = DefaultVersion;
    }

    static string DefaultDataPath()
    {
        var userData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        // A service account may have no home; the temporary folder still gives a writable place.
        return Path.Combine(string.IsNullOrEmpty(userData) ? Path.GetTempPath() : userData, "Varnholt");
    }

    /// <summary>The language without its region: "Japanese" for ja-JP, "English" for en-GB.</summary>
    internal static string LanguageName(CultureInfo culture)
    {
        while (!culture.IsNeutralCulture && !Equals(culture, CultureInfo.InvariantCulture))
            culture = culture.Parent;
        return Equals(culture, CultureInfo.InvariantCulture) ? "Unknown" : culture.EnglishName;
    }

    static RuntimePlatform CurrentOperatingSystem() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsDesktop
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacDesktop
        : OperatingSystem.IsLinux() ? RuntimePlatform.LinuxDesktop
        : OperatingSystem.IsAndroid() ? RuntimePlatform.Android
        : OperatingSystem.IsIOS() ? RuntimePlatform.IPhone
        : RuntimePlatform.Unknown;
}
