namespace Engine;

/// <summary><see cref="Count"/> particles at once when the system's clock passes <see cref="Time"/> (in each loop).</summary>
public readonly record struct ParticleBurst(float Time, int Count);
