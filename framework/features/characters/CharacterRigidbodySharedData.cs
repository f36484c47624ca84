using Engine;

namespace Varnholt.Features.Characters;

/// <summary>The tuning of rigidbody characters.</summary>
public class CharacterRigidbodySharedData : SettingsAsset
{
    /// <summary>The speed of full input and the move's limit (units per second).</summary>
    public float maxSpeed = 5f;

    /// <summary>Degrees per second.</summary>
    public float maxAngularSpeed = 540f;
    public float acceleration = 50f;

    /// <summary>Applies where there is less input than speed.</summary>
    public float deceleration = 20f;
    public float airIntensity = 0.2f;
    public float groundFriction = 8f;
    public float airFriction;

    /// <summary>Brake with <see cref="brakingFriction"/> instead of the current friction.</summary>
    public bool useBrakingFriction;
    public float brakingFriction = 8f;
}
