using Engine;

namespace Varnholt.Features.Characters;

/// <summary>The tuning of rigidbody characters.</summary>
public class CharacterRigidbodySharedData : SettingsAsset
{
    /// <summary>The speed of full input and the move's limit (units per second).</summary>
    public float MaxSpeed = 5f;

    /// <summary>Degrees per second.</summary>
    public float MaxAngularSpeed = 540f;
    public float Acceleration = 50f;

    /// <summary>Applies where there is less input than speed.</summary>
    public float Deceleration = 20f;
    public float AirIntensity = 0.2f;
    public float GroundFriction = 8f;
    public float AirFriction;

    /// <summary>Brake with <see cref="BrakingFriction"/> instead of the current friction.</summary>
    public bool UseBrakingFriction;
    public float BrakingFriction = 8f;
}
