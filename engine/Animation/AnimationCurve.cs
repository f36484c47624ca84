namespace Engine;

/// <summary>
/// A value over time through keys in ascending time, cubic Hermite between neighbours; before the
/// first key it holds the first value and after the last the last.
/// </summary>
public sealed class AnimationCurve
{
    /// <summary>The keys in ascending time; settings assets fill this field directly.</summary>
    public Keyframe[] Keys = [];

    public AnimationCurve()
    {
    }

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var key in keys)
            AddKey(key);
    }

    public int Length => Keys.Length;

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float span = timeEnd - timeStart;
        float slope = span == 0 ? 0 : (valueEnd - valueStart) / span;
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, slope, slope),
            new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>Flat at both keys, so it leaves the start and arrives at the end slowly.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>Adds a key with flat tangents; returns its index, or -1 when a key at that time exists.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Adds a key in time order; returns its index, or -1 when a key at that time exists.</summary>
    public int AddKey(Keyframe key)
    {
        int index = 0;
        while (index < Keys.Length && Keys[index].Time < key.Time)
            index++;
        if (index < Keys.Length && Keys[index].Time == key.Time)
            return -1;
        var keys = new Keyframe[Keys.Length + 1];
        Array.Copy(Keys, keys, index);
        keys[index] = key;
        Array.Copy(Keys, index, keys, index + 1, Keys.Length - index);
        Keys = keys;
        return index;
    }

    public float Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;
        int last = keys.Length - 1;
        if (time >= keys[last].Time)
            return keys[last].Value;

        // The first key after time: keys[high - 1].Time <= time < keys[high].Time.
        int low = 0;
        int high = last;
        while (high - low > 1)
        {
            int middle = (low + high) / 2;
            if (keys[middle].Time <= time)
                low = middle;
            else
                high = middle;
        }

        var a = keys[low];
        var b = keys[high];
        float span = b.Time - a.Time;
        float s = (time - a.Time) / span;
        float s2 = s * s;
        float s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value
            + (s3 - 2 * s2 + s) * span * a.OutTangent
            + (-2 * s3 + 3 * s2) * b.Value
            + (s3 - s2) * span * b.InTangent;
    }
}
