namespace Engine.UI;

/// <summary>Clips the graphics under it to its rectangle and lets pointers reach them only inside it.</summary>
public sealed class Mask : UIBehaviour
{
    [SerializeField] bool showMaskGraphic = true;

    /// <summary>Whether the graphic on the mask's own object is drawn; it clips either way.</summary>
    public bool ShowMaskGraphic
    {
        get => showMaskGraphic;
        set => Change(ref showMaskGraphic, value);
    }
}
