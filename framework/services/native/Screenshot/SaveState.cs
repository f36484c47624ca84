namespace Varnholt.Outra.Screenshot;

/// <summary>The gallery plug-in's answers, and <see cref="TIMEOUT"/> when it never gave another than <see cref="NOTSAVED"/>.</summary>
public enum SaveState
{
    NOTSAVED = 0,
    SAVED = 1,
    DENIED = 2,
    TIMEOUT = 3,
}
