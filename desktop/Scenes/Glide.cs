using Engine;

namespace Desktop.Scenes;

/// <summary>Moves its object by an offset spread evenly over a few frames.</summary>
public sealed class Glide : Behaviour
{
    const int Frames = 12;

    Vector3 step;
    int framesLeft;

    /// <summary>Glides <paramref name="offset"/> on from wherever the object is, on an object's glide or a new one.</summary>
    public static void Start(GameObject go, Vector3 offset)
    {
        var glide = go.GetComponent<Glide>() ?? go.AddComponent<Glide>();
        (glide.step, glide.framesLeft) = (offset / Frames, Frames);
    }

    protected internal override void LateUpdate()
    {
        if (framesLeft <= 0)
            return;
        Transform.Position += step;
        framesLeft--;
    }
}
