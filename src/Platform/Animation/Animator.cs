using Platform.Scenes;

namespace Platform.Animation;

/// <summary>
/// Named parameters that game code sets and procedural motions read. The motions run late in
/// the frame, so they see the parameters set by this frame's each-frame calls.
/// </summary>
public sealed class Animator : Component
{
    // Room for a few parameters up front, so the first one set in a frame of play allocates nothing.
    private const int ParameterRoom = 4;

    private readonly Dictionary<string, float> _floats = new(ParameterRoom, StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(ParameterRoom, StringComparer.Ordinal);

    /// <summary>Playback rate of every motion; 0 holds the pose.</summary>
    public float speed = 1f;

    public List<AnimatorMotion> motions = new();

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The parameter's value; 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats.TryGetValue(name, out var value) ? value : 0f;

    public void SetBool(string name, bool value) => _bools[name] = value;

    /// <summary>The parameter's value; false when it was never set.</summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out var value) && value;

    /// <summary>Raises a one-time signal that stays up until a motion consumes it.</summary>
    public void SetTrigger(string name) => _bools[name] = true;

    public void ResetTrigger(string name) => _bools[name] = false;

    /// <summary>True once per <see cref="SetTrigger"/>: reading the trigger lowers it.</summary>
    public bool ConsumeTrigger(string name)
    {
        if (!GetBool(name)) return false;
        _bools[name] = false;
        return true;
    }

    protected internal override void Awake()
    {
        for (int i = 0; i < motions.Count; i++) motions[i].Prepare();
    }

    protected internal override void LateUpdate()
    {
        float deltaTime = time.deltaTime * speed;
        for (int i = 0; i < motions.Count; i++) motions[i].Apply(this, deltaTime);
    }
}
