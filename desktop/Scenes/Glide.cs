using Engine;

namespace Desktop.Scenes;

/// <summary>Moves its object by an offset spread evenly over a few frames, then runs what comes after, if anything.</summary>
public sealed class Glide : Behaviour
{
    const int Frames = 12;

    Vector3 step;
    int framesLeft;
    Action? then;

    /// <summary>Glides <paramref name="offset"/> on from wherever the object is, on an object's glide or a new one.</summary>
    public static void Start(GameObject go, Vector3 offset, Action? then = null)
    {
        var glide = go.GetComponent<Glide>() ?? go.AddComponent<Glide>();
        (glide.step, glide.framesLeft, glide.then) = (offset / Frames, Frames, then);
    }

    protected internal override void LateUpdate()
    {
        if (framesLeft <= 0)
            return;
        Transform.Position += step;
        if (--framesLeft == 0)
            then?.Invoke();
    }
}
