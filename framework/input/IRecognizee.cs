namespace Varnholt.Input;

/// <summary>
/// What the recognizer feeds once a frame. A batch list belongs to the recognizer and is refilled for
/// the next batch: read it during the call and keep no reference to it.
/// </summary>
public interface IRecognizee
{
    void StartedFrame();

    void FinishedFrame();

    void PressedPointers(IReadOnlyList<Pointer> pointers);

    void MovedPointers(IReadOnlyList<Pointer> pointers);

    void ReleasedPointers(IReadOnlyList<Pointer> pointers);

    void CanceledPointers(IReadOnlyList<Pointer> pointers);
}
