using Platform.Scenes;

namespace Platform.Animation;

/// <summary>
/// A procedural motion an <see cref="Animator"/> runs each frame. Each copy of a template gets
/// its own motion, with its transform references pointed into the copy.
/// </summary>
[CopiedByValue]
public abstract class AnimatorMotion
{
    /// <param name="animator">The animator whose parameters steer the motion.</param>
    /// <param name="deltaTime">Scaled frame time times the animator's speed.</param>
    public abstract void Apply(Animator animator, float deltaTime);

    /// <summary>Once, when the animator's copy is created: what the motion needs is made here, not in its first frame.</summary>
    public virtual void Prepare()
    {
    }
}
