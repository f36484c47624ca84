using Engine;

/// <summary>Destroys its object after the frame in which its particle system, child systems included, is no longer alive.</summary>
public class ParticleDestroyer : Behaviour
{
    ParticleSystem particleSystem = null!;

    protected override void Awake() => particleSystem = GetComponent<ParticleSystem>()!;

    protected override void LateUpdate()
    {
        if (!particleSystem.IsAlive(withChildren: true))
            Destroy(GameObject);
    }
}
