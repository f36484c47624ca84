using System.Numerics;
using BenchmarkDotNet.Attributes;
using Varnholt.Input;

namespace Bench;

/// <summary>
/// One frame of recognition: 10 pointers down, the module's 18 gestures with 50 handlers spread over
/// them. Held: no pointer moves, so no gesture raises; Moving: all 10 move, so the no-range move,
/// swipe and joystick gestures each raise one event.
/// </summary>
[MemoryDiagnoser]
public class GestureBenchmark
{
    const int PointerCount = 10;
    const int HandlerCount = 50;

    readonly Pointer[] pointers = new Pointer[PointerCount];
    Recognizer recognizer = null!;
    int frame;
    int handled;

    [GlobalSetup]
    public void Setup()
    {
        SenraDef.Init(96f);
        recognizer = new Recognizer();
        var senra = new Senra { Recognizer = recognizer, Gestures = new Gesture[(int)GestureType.Max][] };
        senra.BuildGestures();
        var all = senra.Gestures.SelectMany(row => row).ToArray();
        for (var i = 0; i < HandlerCount; i++)
            all[i % all.Length].EvGestured.Subscribe(_ => handled++);
        for (var i = 0; i < PointerCount; i++)
        {
            pointers[i] = new Pointer { NewScreenPosition = new Vector2(i * 40f, 100f) };
            recognizer.CreatedPointer(pointers[i]);
            recognizer.PressedPointer(pointers[i]);
        }
        recognizer.UpdateGestures();
    }

    [Benchmark(Baseline = true)]
    public void Held() => recognizer.UpdateGestures();

    [Benchmark]
    public void Moving()
    {
        var offset = (frame++ & 1) * 2f;
        foreach (var pointer in pointers)
        {
            pointer.NewScreenPosition = new Vector2(pointer.NewScreenPosition.X, 100f + offset);
            recognizer.MovedPointer(pointer);
        }
        recognizer.UpdateGestures();
    }
}
