namespace Engine.UI;

/// <summary>A graphic that masks and rectangle masks above it clip.</summary>
public abstract class MaskableGraphic : Graphic
{
    [SerializeField] bool maskable = true;

    public bool Maskable
    {
        get => maskable;
        set => Change(ref maskable, value);
    }
}
