using Engine;

namespace Desktop.Scenes;

/// <summary>
/// Holds an inactive object back until a condition holds, then activates it: a development scene's stand-in for
/// an experience scene, which loads only once the modules it needs have started.
/// </summary>
public sealed class ActivateWhen : Behaviour
{
    public GameObject? Target;
    public Func<bool>? Condition;

    protected internal override void Update()
    {
        if (Target is null || Condition?.Invoke() != true)
            return;
        Target.SetActive(true);
        Destroy(this);
    }
}
