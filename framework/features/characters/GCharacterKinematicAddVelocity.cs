using System.Numerics;
using Varnholt.Core;

namespace Varnholt.Features.Characters;

/// <summary>Queues a velocity impulse; the next velocity step applies it once.</summary>
public class GCharacterKinematicAddVelocity : Gear<ICharacterKinematic>
{
    public void Add(Vector3 velocity) => Domain.CharacterKinematicData.internalVelocityAdd += velocity;
}
