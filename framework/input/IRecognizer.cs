namespace Varnholt.Input;

/// <summary>The pointer hub seen by the input sources; a posted event takes effect at the next <see cref="UpdateGestures"/>.</summary>
public interface IRecognizer
{
    void UpdateGestures();

    void AddGesture(IRecognizee recognizee);

    void CreatedPointer(Pointer pointer);

    void PressedPointer(Pointer pointer);

    void MovedPointer(Pointer pointer);

    void ReleasedPointer(Pointer pointer);

    void DeletedPointer(Pointer pointer);

    void CanceledPointer(Pointer pointer);
}
