namespace Engine.UI;

/// <summary>Settings for everything under an object: alpha multiplied into its graphics, whether its controls work and whether it takes pointers.</summary>
public sealed class CanvasGroup : UIBehaviour
{
    [SerializeField] float alpha = 1f;
    [SerializeField] bool interactable = true;
    [SerializeField] bool blocksRaycasts = true;
    [SerializeField] bool ignoreParentGroups;

    public float Alpha
    {
        get => alpha;
        set => Change(ref alpha, Mathf.Clamp01(value));
    }

    public bool Interactable
    {
        get => interactable;
        set => Change(ref interactable, value);
    }

    /// <summary>When off, no graphic under the group is hit by pointers.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set => Change(ref blocksRaycasts, value);
    }

    /// <summary>When on, groups above this one have no effect on what is under it.</summary>
    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set => Change(ref ignoreParentGroups, value);
    }

    /// <summary>The groups over an object: alpha multiplied, interactable and blocking unless one says otherwise.</summary>
    internal static (float Alpha, bool Interactable, bool BlocksRaycasts) Over(Transform transform)
    {
        float alpha = 1f;
        bool interactable = true, blocks = true;
        for (var t = transform; t is not null; t = t.Parent!)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is not { IsActiveAndEnabled: true } group)
                continue;
            alpha *= group.alpha;
            interactable &= group.interactable;
            blocks &= group.blocksRaycasts;
            if (group.ignoreParentGroups)
                break;
        }
        return (alpha, interactable, blocks);
    }
}
