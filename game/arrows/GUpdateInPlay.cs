using Engine;
using Varnholt.Core;

namespace Game.Arrows;

public class GUpdateInPlay : Gear<SceneArrows>, IGUpdate
{
    public void Update() => Domain.PlayTime.Value = Time.CurrentTime - Domain.StartTime;
}
