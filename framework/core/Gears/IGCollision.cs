/*
 * DomainBehaviour forwards collision contacts here; these Enter and Exit overloads are separate
 * from IGear's attach and detach calls.
 */
using Engine.Physics;

namespace Varnholt.Core;

public interface IGCollision : IGear
{
    void Enter(Collision collision);

    void Stay(Collision collision);

    void Exit(Collision collision);
}
