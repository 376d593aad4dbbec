namespace Platform.Animation;

/// <summary>
/// A value over time through keys joined by cubic Hermite segments, held at the first and last
/// key's value outside them.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] _keys = [];

    public AnimationCurve()
    {
    }

    public AnimationCurve(params Keyframe[] keys) => this.keys = keys;

    /// <summary>Copies of the keys in time order; setting sorts a copy of the given keys.</summary>
    public Keyframe[] keys
    {
        get => (Keyframe[])_keys.Clone();
        set => _keys = value == null ? [] : value.OrderBy(k => k.time).ToArray();
    }

    public int length => _keys.Length;

    public Keyframe this[int index] => _keys[index];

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
        int index = 0;
        while (index < _keys.Length && _keys[index].time < key.time) index++;
        if (index < _keys.Length && _keys[index].time == key.time) return -1;
        var grown = new Keyframe[_keys.Length + 1];
        Array.Copy(_keys, grown, index);
        grown[index] = key;
        Array.Copy(_keys, index, grown, index + 1, _keys.Length - index);
        _keys = grown;
        return index;
    }

    /// <summary>The value at t; 0 for a curve without keys.</summary>
    public float Evaluate(float t)
    {
        var k = _keys;
        int n = k.Length;
        if (n == 0) return 0f;
        if (!(t > k[0].time)) return k[0].value;
        if (t >= k[n - 1].time) return k[n - 1].value;

        // Invariant: k[lo].time <= t < k[hi].time, so the segment found has a width above zero.
        int lo = 0;
        int hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].time <= t) lo = mid;
            else hi = mid;
        }

        float width = k[hi].time - k[lo].time;
        float s = (t - k[lo].time) / width;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * k[lo].value + h10 * width * OutTangent(lo) + h01 * k[hi].value + h11 * width * InTangent(hi);
    }

    private float OutTangent(int i) => _keys[i].autoTangents ? AutoTangent(i) : _keys[i].outTangent;

    private float InTangent(int i) => _keys[i].autoTangents ? AutoTangent(i) : _keys[i].inTangent;

    private float AutoTangent(int i)
    {
        var k = _keys;
        if (i == 0 || i == k.Length - 1) return 0f;
        float span = k[i + 1].time - k[i - 1].time;
        return span == 0f ? 0f : (k[i + 1].value - k[i - 1].value) / span;
    }
}
