/*
 * Polls the engine's touches and keeps one pointer per finger id until that finger ends or is
 * cancelled. Update looks each touch up in that dictionary: an unknown finger is created and
 * pressed, a known one is moved, released or cancelled through the recognizer. Dispose cancels the
 * pointers still held.
 */
using System.Numerics;
using Engine;

namespace Varnholt.Input;

/// <summary>
/// Turns the engine's touch list into pointer events once a frame. A touch first seen in a later phase
/// still becomes a pointer, so a finger already down when processing starts is not lost.
/// </summary>
public class TouchInput(IRecognizer recognizer) : IDisposable
{
    readonly Dictionary<int, Toucher> toucherDict = [];

    public void Update()
    {
        for (var i = 0; i < Engine.Input.TouchCount; i++)
        {
            var touch = Engine.Input.GetTouch(i);
            // For an unknown finger toucher is the struct's default, with a null Pointer, so known
            // is tested before it is used.
            var known = toucherDict.TryGetValue(touch.FingerId, out var toucher);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    // Began for an id still held: the old pointer is released and deleted before
                    // Record overwrites its entry, or the recognizer would not hear of its end.
                    if (known)
                        DeletePointer(toucher.Pointer);
                    Record(touch);
                    break;
                case TouchPhase.Moved:
                    if (known)
                    {
                        toucher.Pointer.NewScreenPosition = touch.Position;
                        recognizer.MovedPointer(toucher.Pointer);
                    }
                    else
                        Record(touch);
                    break;
                case TouchPhase.Stationary:
                    if (!known)
                        Record(touch);
                    break;
                case TouchPhase.Ended:
                    if (known)
                        toucherDict.Remove(touch.FingerId);
                    // A finger first seen as it ends still yields created, pressed, released and
                    // deleted, all within this call.
                    DeletePointer(known ? toucher.Pointer : CreatePointer(touch.Position));
                    break;
                case TouchPhase.Canceled:
                    if (known)
                        toucherDict.Remove(touch.FingerId);
                    CancelPointer(known ? toucher.Pointer : CreatePointer(touch.Position));
                    break;
            }
        }
    }

    public void Dispose()
    {
        foreach (var toucher in toucherDict.Values)
            CancelPointer(toucher.Pointer);
        // With the entries gone, a second Dispose cancels nothing.
        toucherDict.Clear();
        GC.SuppressFinalize(this);
    }

    void Record(Touch touch) =>
        toucherDict[touch.FingerId] = new Toucher(CreatePointer(touch.Position), TouchPhase.Began);

    Pointer CreatePointer(Vector2 position)
    {
        var pointer = new Pointer { NewScreenPosition = position };
        recognizer.CreatedPointer(pointer);
        recognizer.PressedPointer(pointer);
        return pointer;
    }

    void DeletePointer(Pointer pointer)
    {
        recognizer.ReleasedPointer(pointer);
        recognizer.DeletedPointer(pointer);
    }

    /// <summary>
    /// Unlike DeletePointer, this reports neither a release nor a deletion.
    /// </summary>
    void CancelPointer(Pointer pointer)
    {
        recognizer.CanceledPointer(pointer);
    }
}
