namespace Engine.Characters;

/// <summary>Moves and turns a physics body that stands upright, by velocity changes under the step's own law.</summary>
public interface ICharacterMovement
{
    bool IsGrounded { get; }

    bool Enabled { get; set; }

    void Move(Vector3 desiredVelocity, float maxDesiredSpeed, float acceleration, float deceleration, float friction, float brakingFriction, bool onlyLateral);

    /// <summary>Turns towards <paramref name="direction"/> at no more than <paramref name="angularSpeed"/> degrees per second.</summary>
    void Rotate(Vector3 direction, float angularSpeed, bool onlyLateral);

    /// <summary>Freezes the body while paused; on resume, its velocity from before the pause comes back when asked.</summary>
    void Pause(bool pause, bool restoreVelocity);
}
