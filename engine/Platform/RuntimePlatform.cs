namespace Engine;

/// <summary>Where the application runs. Each desktop value names its operating system.</summary>
public enum RuntimePlatform
{
    Unknown,
    WindowsDesktop,
    MacDesktop,
    LinuxDesktop,
    Android,
    IPhone,
}
