/*
 * DomainBehaviour forwards trigger contacts here, passing the other collider.
 */
using Engine.Physics;

namespace Varnholt.Core;

public interface IGTrigger : IGear
{
    void Enter(Collider collider);

    void Stay(Collider collider);

    void Exit(Collider collider);
}
