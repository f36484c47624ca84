namespace Varnholt.Core;

/// <summary>Marks the root component of a scene that belongs to an experience.</summary>
public interface ISceneBehaviour : IBaseBehaviour;
