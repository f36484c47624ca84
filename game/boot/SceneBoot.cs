using Varnholt.Core;

namespace Game.Boot;

/// <summary>The game's boot scene, the one scene of the experience "Boot": brings the game up and goes on to "Select".</summary>
public class SceneBoot : SceneDomain
{
}
