namespace Platform.Animation;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>. Tangents are slopes (value per unit of time)
/// leaving and entering the key; a key made without them gets smooth tangents from its
/// neighbours instead. Plain fields, so settings files can carry keys; a key read from a file
/// without autoTangents uses the tangents it gives, 0 (flat) when it gives none.
/// </summary>
public struct Keyframe : ITimedKey
{
    public float time;
    public float value;
    public float inTangent;
    public float outTangent;

    /// <summary>
    /// The tangents follow the neighbouring keys (Catmull-Rom, flat at the first and last key)
    /// and the tangent fields are ignored.
    /// </summary>
    public bool autoTangents;

    /// <summary>A key with smooth automatic tangents.</summary>
    public Keyframe(float time, float value)
    {
        this.time = time;
        this.value = value;
        inTangent = 0f;
        outTangent = 0f;
        autoTangents = true;
    }

    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
        autoTangents = false;
    }

    readonly float ITimedKey.keyTime => time;
}
