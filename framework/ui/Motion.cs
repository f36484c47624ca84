namespace Varnholt.UI;

/// <summary>The motion a <see cref="VButton"/> plays when pressed.</summary>
public enum Motion
{
    None = 0,
    Puru = 1,
}
