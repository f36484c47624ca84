using Engine;

/// <summary>A frame-rate counter that scenes may hold; it has no behaviour.</summary>
public class DebFPSCounter : Behaviour;
