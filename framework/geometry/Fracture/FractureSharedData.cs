using Engine;

namespace Varnholt.Geometry.Fracture;

/// <summary>The tuning of a shatter; the field initialisers are a new asset's values.</summary>
public class FractureSharedData : SettingsAsset
{
    /// <summary>Divides the mesh's triangle count into the triangles of one fragment.</summary>
    public int maxNumFragments = 10;

    /// <summary>Area limit of one fragment's surface, and of one triangle before it is split; 0 or less means no limit.</summary>
    public float maxArea = 0.4f;

    public float minThickness = 0.3f;
    public float maxThickness = 0.35f;

    /// <summary>Milliseconds of work per frame before the shatter waits a frame; 0 or less never waits.</summary>
    public int timeOutMs = 16;

    /// <summary>Applied to each fragment's scale once the explosion starts.</summary>
    public float resultScale = 1f;

    public float forceExplosion = 20f;
    public float radiusExplosion = 2f;
}
