/*
 * Tests a checker gear that sweeps from a subject towards its camera and switches the objects it
 * strikes to a transparent material. Each InterceptStep first turns the objects listed by the step
 * before opaque, then sweeps, lists what is struck and turns that transparent; removing the gear
 * turns the listed objects opaque. Wall builds the occluders, whose material getters count the
 * switches, so the tests can check how often a switch was made as well as the final material.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Framework.Tests.Kernel;
using Varnholt.Core;
using Varnholt.Feature.Transparent;

namespace Framework.Tests.Features;

public sealed class SeeThroughTests : IDisposable
{
    sealed class Subject : ObjectDomain, ITransparentSrcDomain
    {
        /// <summary>
        /// With the start at the origin, the sweep runs along -Z. Walls at a negative z can be
        /// struck and walls at a positive z lie behind it.
        /// </summary>
        public Vector3 CameraPos { get; set; } = new(0f, 0f, -10f);

        public Vector3 StartPos { get; set; } = Vector3.Zero;
    }

    /// <summary>An occluder that counts how often each material was asked for, that is how often it was switched.</summary>
    public sealed class Occluder : ObjectDomain, ITransparentDstDomain
    {
        public MeshRenderer MrTransparentTarget { get; set; } = null!;

        public int OpaqueSwitches;
        public int TransparentSwitches;
        public Material Opaque = null!;
        public Material Transparent = null!;

        /// <summary>
        /// Reading this property counts as a switch. The assertions compare with the Opaque and
        /// Transparent fields instead, so that checking a material does not change the counts.
        /// </summary>
        public Material MatOpaque
        {
            get
            {
                OpaqueSwitches++;
                return Opaque;
            }
        }

        public Material MatTransparent
        {
            get
            {
                TransparentSwitches++;
                return Transparent;
            }
        }
    }

    public sealed class OccluderBehaviour : DomainBehaviour<Occluder>
    {
        protected override void AwakeDomain()
        {
            // Needs the renderer to be on the object already, so Wall adds the MeshRenderer before
            // this behaviour.
            Domain.MrTransparentTarget = GetComponent<MeshRenderer>()!;
            Domain.AddGear<GTransparentSwitcher>();
        }

        protected override IEnumerator WarmUpDomain()
        {
            yield break;
        }

        protected override void ReadyDomain()
        {
        }

        protected override void StartDomain()
        {
        }

        protected override void OnDestroyDomain()
        {
        }
    }

    static readonly Shader Unlit = Shader.Find("Unlit")!;

    readonly TestHost host = new(KernelScene.With());
    readonly Subject subject = new();

    public SeeThroughTests()
    {
        subject.AddGear<GInterceptChecker>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    GInterceptChecker Checker => subject.Gear<GInterceptChecker>()!;

    static Occluder Wall(string name, float z, bool withSwitcher = true, int colliders = 1)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0f, 0f, z);
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>();
        for (var i = 0; i < colliders; i++)
        {
            // The colliders sit on child objects while the behaviour is on the parent, so a hit
            // has to be traced up to the domain. Part i is 0.5 * i further along z: with z = -4
            // and two colliders they stand at -4 and -3.5.
            var part = new GameObject(name + " part" + i);
            part.Transform.SetParent(go.Transform);
            part.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f * i);
            part.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.2f);
        }
        var behaviour = go.AddComponent<OccluderBehaviour>();
        // AwakeDomain has added the switcher by now, so an occluder without one is made by taking
        // it off again.
        if (!withSwitcher)
            behaviour.Domain.RemoveGear<GTransparentSwitcher>();
        behaviour.Domain.Opaque = new Material(Unlit) { Name = name + " opaque" };
        behaviour.Domain.Transparent = new Material(Unlit) { Name = name + " transparent" };
        return behaviour.Domain;
    }

    [Fact]
    public void Each_step_turns_last_frames_objects_opaque_then_the_ones_in_the_way_transparent()
    {
        var near = Wall("near", -3f);
        var far = Wall("far", -7f);
        var behind = Wall("behind", 5f);

        Checker.InterceptStep();

        // The list is in order of distance from the subject, 3 before 7. The wall at z = 5 is on
        // the far side of the start and is not struck.
        Assert.Equal([near, far], Checker.UnitDomainList);
        Assert.Same(near.Transparent, near.MrTransparentTarget.SharedMaterial);
        Assert.Same(far.Transparent, far.MrTransparentTarget.SharedMaterial);
        Assert.Equal(0, behind.TransparentSwitches);

        far.MrTransparentTarget.Transform.Position = new Vector3(20f, 0f, -7f);
        // No frame runs between the move and the next sweep, so the physics has to be told of the
        // new position or the sweep could still strike the wall at its old place.
        Physics.SyncTransforms();
        Checker.InterceptStep();

        // Both were set opaque first; the one still in the way is transparent again.
        Assert.Equal((1, 2), (near.OpaqueSwitches, near.TransparentSwitches));
        Assert.Same(near.Transparent, near.MrTransparentTarget.SharedMaterial);
        // One switch each way: transparent in the first step, opaque at the start of the second,
        // and then no longer struck.
        Assert.Equal((1, 1), (far.OpaqueSwitches, far.TransparentSwitches));
        Assert.Same(far.Opaque, far.MrTransparentTarget.SharedMaterial);
        Assert.Equal([near], Checker.UnitDomainList);
    }

    [Fact]
    public void The_sweep_runs_its_full_length_past_the_camera()
    {
        // The camera is 10 units from the start and this wall 50, so a sweep that ended at the
        // camera would miss it.
        var pastCamera = Wall("past the camera", -50f);

        Checker.InterceptStep();

        Assert.Equal([pastCamera], Checker.UnitDomainList);
    }

    [Fact]
    public void An_object_struck_by_two_of_its_colliders_is_listed_and_switched_twice()
    {
        var thick = Wall("thick", -4f, colliders: 2);

        Checker.InterceptStep();
        Assert.Equal([thick, thick], Checker.UnitDomainList);
        Assert.Equal(2, thick.TransparentSwitches);

        // Moving the camera to +Z turns the sweep round, away from the wall. Nothing is struck,
        // and the two entries left in the list each turn the wall opaque, which makes two
        // switches.
        subject.CameraPos = new Vector3(0f, 0f, 10f);
        Checker.InterceptStep();

        Assert.Equal(2, thick.OpaqueSwitches);
        Assert.Empty(Checker.UnitDomainList);
    }

    [Fact]
    public void Objects_without_a_domain_or_without_the_switcher_are_left_alone()
    {
        // The first object has a collider but no domain, the second a domain whose switcher was
        // removed. Both stand in the sweep, so they are left out for what they lack and not for
        // where they are.
        var plain = new GameObject("plain");
        plain.Transform.Position = new Vector3(0f, 0f, -2f);
        plain.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.2f);
        var unswitchable = Wall("unswitchable", -4f, withSwitcher: false);

        Checker.InterceptStep();

        Assert.Empty(Checker.UnitDomainList);
        Assert.Equal(0, unswitchable.TransparentSwitches);
    }

    [Fact]
    public void Removing_the_checker_turns_every_object_it_made_transparent_opaque_again()
    {
        var wall = Wall("wall", -3f);
        Checker.InterceptStep();

        // No second InterceptStep runs, so the single opaque switch counted below comes from the
        // removal itself.
        subject.RemoveGear<GInterceptChecker>();

        Assert.Same(wall.Opaque, wall.MrTransparentTarget.SharedMaterial);
        Assert.Equal(1, wall.OpaqueSwitches);
    }
}
