using Platform.Core;
using Platform.Scenes;

namespace Dustline.Window.Benchmarks;

/// <summary>The zombies a stress crowd added and the ones it hid, so the drive can be put back as it came.</summary>
internal sealed class MadeCrowd
{
    public readonly List<SceneObject> copies = new();
    public readonly List<SceneObject> hidden = new();

    /// <summary>Removes the copies from the scene, not just from sight, so the drive's frame walks no more than it did.</summary>
    public void Undo(Engine engine)
    {
        foreach (var copy in copies) engine.Destroy(copy);
        foreach (var zombie in hidden) zombie.SetActive(true);
    }
}
