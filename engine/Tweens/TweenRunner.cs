namespace Engine.Tweens;

/// <summary>Advances every live tween; the frame calls it in the update phase, after Update.</summary>
internal static class TweenRunner
{
    // Top-level tweens in creation order; tweens inside sequences are dropped from it.
    static readonly List<Tween> tweens = [];

    internal static List<Tween> Live => tweens;

    internal static void Add(Tween tween) => tweens.Add(tween);

    internal static void Advance(float deltaTime, float unscaledDeltaTime)
    {
        // Tweens made by callbacks during this pass wait for the next one.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.parent is not null || tween.paused)
                continue;
            try
            {
                tween.Goto(tween.elapsed + (tween.unscaled ? unscaledDeltaTime : deltaTime));
            }
            catch (Exception exception)
            {
                ErrorChannel.Report(exception, "tween");
                tween.Kill();
            }
        }

        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && tween.parent is null)
                tweens[kept++] = tween;
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    internal static void Reset() => tweens.Clear();
}
