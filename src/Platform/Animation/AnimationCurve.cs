namespace Platform.Animation;

/// <summary>
/// A value over time through keys joined by cubic Hermite segments, held at the first and last
/// key's value outside them. Plain fields, so settings files can carry curves; the keys may
/// come in any order.
/// </summary>
public sealed class AnimationCurve
{
    public Keyframe[] keys;

    public AnimationCurve() => keys = [];

    public AnimationCurve(params Keyframe[] keys) => this.keys = keys;

    public int length => keys?.Length ?? 0;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1), leaving and arriving flat.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0, 0f, 0f), new Keyframe(t1, v1, 0f, 0f));

    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value, 0f, 0f));

    /// <summary>Adds a key with smooth tangents; its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Adds a key in time order; its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        var old = keys ?? [];
        int index = 0;
        for (int i = 0; i < old.Length; i++)
        {
            if (old[i].time == key.time) return -1;
            if (old[i].time < key.time) index++;
        }
        var grown = new Keyframe[old.Length + 1];
        Array.Copy(old, grown, index);
        grown[index] = key;
        Array.Copy(old, index, grown, index + 1, old.Length - index);
        keys = grown;
        return index;
    }

    /// <summary>The value at t; 0 for a curve without keys.</summary>
    public float Evaluate(float t)
    {
        var k = keys;
        if (k == null || k.Length == 0) return 0f;
        KeyTimeline.Bracket(k, t, out int lo, out int hi);
        if (lo < 0) return k[hi].value;
        if (hi < 0) return k[lo].value;

        float width = k[hi].time - k[lo].time;
        float s = (t - k[lo].time) / width;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        float leave = k[lo].autoTangents ? AutoTangent(KeyTimeline.LatestBefore(k, k[lo].time), hi) : k[lo].outTangent;
        float arrive = k[hi].autoTangents ? AutoTangent(lo, KeyTimeline.EarliestAfter(k, k[hi].time)) : k[hi].inTangent;
        return h00 * k[lo].value + h10 * width * leave + h01 * k[hi].value + h11 * width * arrive;
    }

    /// <summary>Catmull-Rom: the slope from the key before to the key after; flat at either end.</summary>
    private float AutoTangent(int before, int after)
    {
        if (before < 0 || after < 0) return 0f;
        float span = keys[after].time - keys[before].time;
        return span == 0f ? 0f : (keys[after].value - keys[before].value) / span;
    }
}
