/*
 * Sets up the domain's thresholds, recognizer, touch source and two mouse gears.
 */
using Varnholt.Core;

namespace Varnholt.Input;

public class SenraStateAwake : SemiSingletonStateAwake<Senra>
{
    protected override void EnterSemiSingleton()
    {
        SenraDef.Init();
        var recognizer = new Recognizer();
        Domain.Recognizer = recognizer;
        Domain.TouchInput = new TouchInput(recognizer);
        // Only the outer array; BuildGestures assigns its rows later, in SenraStateReady.
        Domain.Gestures = new Gesture[(int)GestureType.Max][];
        Domain.AddGear<GMouseButtonRecognizer>();
        Domain.AddGear<GMouseInput>();
    }

    protected override void ExitSemiSingleton()
    {
    }
}
