/*
 * Sets characters on one floor box and drives each KinematicMotor directly through Simulate,
 * without stepping the host, so the time is the motors' and not a whole frame's. Setup gives every
 * walker its input once; Step gives none and only advances the motors. Setup also calls Step
 * itself, which keeps first-call work out of the measurement.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Characters;
using Engine.Hosting;
using Engine.Physics;
using Varnholt.Core;
using Varnholt.Features.Characters;

namespace Bench.Characters;

/// <summary>One motor step, controller callbacks included, for 1, 10 and 100 characters walking on a floor.</summary>
[MemoryDiagnoser]
public class MotorStepBenchmark
{
    sealed class Walker(ICharacterMotor motor, Transform root) : BaseDomain, ICharacterKinematic
    {
        public CharacterKinematicData CharacterKinematicData { get; } = new() { sharedData = new(), characterMotor = motor, trCharacterRoot = root };
    }

    TestHost host = null!;
    KinematicMotor[] motors = [];

    [Params(1, 10, 100)]
    public int Characters { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new TestHost(_ => { });
        var floor = new GameObject("floor");
        // A box 1 high centred at -0.5 has its top at 0, the height the walkers start at.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        motors = new KinematicMotor[Characters];
        for (var i = 0; i < Characters; i++)
        {
            var go = new GameObject($"walker{i}");
            // Rows of ten, 3 apart: walker 37 has column 7 and row 3, so it starts at X 6, Z -6.
            go.Transform.Position = new Vector3(i % 10 * 3f - 15f, 0f, i / 10 * 3f - 15f);
            var motor = go.AddComponent<KinematicMotor>();
            motor.Interpolate = false;
            var walker = new Walker(motor, go.Transform);
            walker.AddGear<GCharacterKinematic>();
            walker.Gear<GCharacterKinematic>()!.Init();
            // Only GCharacterKinematic is added by name, so the input gear must exist by the time
            // Init returns, or this call throws.
            walker.Gear<GCharacterKinematicInput>()!.Input(1f, 0.3f, Quaternion.Identity, false, false, false);
            motors[i] = motor;
        }
        Step();
    }

    [Benchmark]
    public void Step()
    {
        foreach (var motor in motors)
        {
            motor.Simulate(0.02f);
            // Walkers go back to their start before they could leave the floor.
            if (motor.TransientPosition.Z > 150f)
                motor.SetPosition(motor.TransientPosition with { Z = -15f });
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
