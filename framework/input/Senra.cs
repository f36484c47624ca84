using Varnholt.Core;

namespace Varnholt.Input;

/// <summary>
/// The input module's domain: the touch source, the recognizer and the fixed gesture table, one row per
/// <see cref="GestureType"/>, indexed by finger count.
/// </summary>
public class Senra : ObjectDomain
{
    static readonly int[] RowLengths = [4, 2, 4, 4, 2, 2];

    public IRecognizer Recognizer = null!;
    public TouchInput TouchInput = null!;
    public Gesture[][] Gestures = [];

    /// <summary>Fills the table row by row, entry j made with finger count j, and registers every gesture in that order.</summary>
    internal void BuildGestures()
    {
        for (var row = 0; row < RowLengths.Length; row++)
        {
            Gestures[row] = new Gesture[RowLengths[row]];
            for (var j = 0; j < RowLengths[row]; j++)
                Gestures[row][j] = Make((GestureType)row, j);
        }
        foreach (var row in Gestures)
        {
            foreach (var gesture in row)
                Recognizer.AddGesture(gesture);
        }
    }

    internal void AddRunGears()
    {
        AddGear<GSubscribeGesture>();
        AddGear<GUpdateInRun>();
    }

    internal void RemoveRunGears()
    {
        RemoveGear<GSubscribeGesture>();
        RemoveGear<IGUpdate>();
    }

    static Gesture Make(GestureType type, int numFingers) => type switch
    {
        GestureType.Press => new GesturePress(numFingers),
        GestureType.Release => new GestureRelease(numFingers),
        GestureType.Move => new GestureMove(numFingers),
        GestureType.Tap => new GestureTap(numFingers),
        GestureType.Swipe => new GestureSwipe(numFingers),
        _ => new GestureJoystick(numFingers),
    };
}
