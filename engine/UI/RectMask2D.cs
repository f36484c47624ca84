namespace Engine.UI;

/// <summary>Clips the graphics under it to its rectangle, drawing nothing itself, and lets pointers reach them only inside it.</summary>
public sealed class RectMask2D : UIBehaviour;
