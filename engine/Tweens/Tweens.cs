namespace Engine.Tweens;

/// <summary>Finding and stopping tweens by the target they were given.</summary>
public static class Tweens
{
    /// <summary>Kills every live tween of <paramref name="target"/>, also inside sequences; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var live = TweenRunner.Live;
        int count = 0;
        // Tweens made by the kill callbacks are not part of this kill.
        int end = live.Count;
        for (int i = 0; i < end; i++)
        {
            var tween = live[i];
            if (!tween.IsActive || tween.parent is not null)
                continue;
            if (ReferenceEquals(tween.target, target))
            {
                tween.Kill(complete);
                count++;
            }
            else if (tween is Sequence sequence)
            {
                count += sequence.KillChildrenOf(target, complete);
            }
        }
        return count;
    }
}
