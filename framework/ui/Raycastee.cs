using Engine.UI;

namespace Varnholt.UI;

/// <summary>An invisible graphic: it draws nothing but still takes the pointer's ray casts over its rectangle.</summary>
public class Raycastee : Graphic
{
    protected override void OnPopulateMesh(VertexHelper vh) => vh.Clear();
}
