/*
 * Steps particle systems in 0.25 s frames and checks how many particles live, how they look and
 * when a system counts as alive. Burst builds the common system, with a fixed seed and no
 * continuous emission, so counts and positions can be predicted. The host's callback creates the
 * systems and hands them to the test through captured variables, which are read after the host has
 * stepped.
 */
using Engine.Hosting;

namespace Engine.Tests.Rendering;

public sealed class ParticleTests
{
    static ParticleSystem Burst(int seed)
    {
        var system = new GameObject("burst").AddComponent<ParticleSystem>();
        system.Loop = false;
        system.Duration = 1f;
        // With no steady rate, the particles come from the two bursts alone, five and then three.
        system.RateOverTime = 0f;
        system.Bursts = [new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3)];
        system.StartLifetime = 0.6f;
        system.StartSpeed = 2f;
        system.Shape = ParticleShape.Circle;
        // A zero radius starts the particles at the centre, so their distance from it is purely
        // speed times time.
        system.ShapeRadius = 0f;
        system.UseAutoRandomSeed = false;
        system.RandomSeed = seed;
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        system.ColorOverLifetime = new ColorRange(Color.White, Color.Clear);
        return system;
    }

    // 0.25 s frames. Frame 0 has no time, so the burst at 0 comes in frame 1; the one at 0.5 in frame 3 (clock 0.5..0.75);
    // the cycle ends in frame 4; particles of 0.6 s die in their third frame.
    [Fact]
    public void Bursts_live_and_die_frame_by_frame()
    {
        ParticleSystem system = null!;
        using var host = new TestHost(_ => system = Burst(7)) { FrameStep = 0.25f };

        // The five of frame 1 are joined by three in frame 3 and are gone in frame 4; those three
        // are gone in frame 6. Emission ends before life does, so frames 4 and 5 are alive without
        // emitting.
        int[] counts = [0, 5, 5, 8, 3, 3, 0];
        bool[] emitting = [true, true, true, true, false, false, false];
        bool[] alive = [true, true, true, true, true, true, false];
        for (var frame = 0; frame < counts.Length; frame++)
        {
            host.Step();
            Assert.Equal((counts[frame], emitting[frame], alive[frame]), (system.ParticleCount, system.IsEmitting, system.IsAlive()));
        }
        Assert.True(system.IsStopped);
    }

    [Fact]
    public void A_seed_gives_the_same_particles_and_life_shrinks_and_fades_them()
    {
        Particle[] Run(int seed)
        {
            ParticleSystem system = null!;
            using var host = new TestHost(_ => system = Burst(seed)) { FrameStep = 0.25f };
            // Three steps end in frame 2, one frame after the first burst, so the five particles
            // have moved for 0.25 s: 2 × 0.25 = 0.5 units.
            host.Step(3);
            var particles = new Particle[system.ParticleCount];
            system.GetParticles(particles);
            return particles;
        }

        var first = Run(7);
        Assert.Equal(first.Select(p => p.Position), Run(7).Select(p => p.Position));
        Assert.NotEqual(first.Select(p => p.Position), Run(8).Select(p => p.Position));

        // The share of life used: 0.35 s of 0.6 s remain, so age is about 0.417, and size and
        // alpha have both fallen from 1 to about 0.583.
        var age = 1f - 0.35f / 0.6f;
        Assert.All(first, p =>
        {
            Assert.Equal(0.5f, p.Position.Length(), 1e-4f);
            Assert.Equal(0f, p.Position.Z);
            Assert.Equal(1f - age, p.Size, 1e-4f);
            Assert.Equal(1f - age, p.Color.A, 1e-4f);
        });
    }

    // The second cycle starts at the end of frame 4, so its burst at 0 comes in frame 5; by frame 6 only it is left.
    [Fact]
    public void A_looping_system_stays_alive_and_a_child_keeps_its_parent_alive()
    {
        ParticleSystem looping = null!, parent = null!, child = null!;
        using var host = new TestHost(_ =>
        {
            looping = Burst(1);
            looping.Loop = true;
            parent = Burst(2);
            // Without bursts the parent never has particles and is finished once its one-second
            // cycle ends; after that only the looping child can keep it alive.
            parent.Bursts = [];
            child = Burst(3);
            child.Loop = true;
            child.Transform.SetParent(parent.Transform);
        })
        { FrameStep = 0.25f };

        host.Step(7);
        Assert.True(looping.IsAlive());
        Assert.Equal(5, looping.ParticleCount);
        Assert.False(parent.IsAlive(withChildren: false));
        Assert.True(parent.IsAlive());

        // Stopping alone would leave the child's particles living on; clearing them as well ends
        // the parent's life at once.
        child.Stop(ParticleStopBehavior.StopEmittingAndClear);
        Assert.False(parent.IsAlive());
    }
}
