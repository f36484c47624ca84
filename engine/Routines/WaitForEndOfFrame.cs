namespace Engine;

/// <summary>Resumes at the end phase of the frame it was yielded in (of the next one when yielded there).</summary>
public sealed class WaitForEndOfFrame : YieldInstruction;
