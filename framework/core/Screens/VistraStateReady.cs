/*
 * Registers the experiences by name, computes the real resolution and creates the curtains, all
 * before the work state requests the first experience.
 */
using Engine;

namespace Varnholt.Core;

public class VistraStateReady : BaseState<Vistra>
{
    public const string EXPERIENCES_PATH = "Kernel/Experiences/";

    public override void Enter()
    {
        // Names must be unique, since Add throws on a duplicate.
        foreach (var experience in Resources.LoadAll<Experience>(EXPERIENCES_PATH))
            Domain.ExperienceDict.Add(experience.Name, experience);
        Domain.AddGear<GTransition>();
        Domain.AddGear<GComputeRealResolution>();
        Domain.Gear<GComputeRealResolution>()!.Compute();
        Domain.Gear<GTransition>()!.Setup();
    }

    public override void Exit()
    {
        // Only the gear goes; its curtains stay in TransitionArr.
        Domain.RemoveGear<GTransition>();
        Domain.RemoveGear<GComputeRealResolution>();
    }
}
