using Platform.Rendering;
using Platform.Scenes;

namespace GAME.Env.Code.Refs;

/// <summary>A group of zombies that the road generator tints, scales and places on a block.</summary>
public sealed class EnemyGroupRef : Component
{
    /// <summary>The bodies to tint; each has at least two materials.</summary>
    public MeshRenderer[] renderers;

    /// <summary>The zombies of the group, scaled by the day's progress.</summary>
    public Transform[] enemies;

    /// <summary>Optional big zombies that the generator may switch on.</summary>
    public SceneObject[] big;

    /// <summary>Selection weight among the stage's groups.</summary>
    public int weight;
}
