using System.Text.Json.Nodes;
using Platform.Core;
using Platform.Input;
using Platform.Scenes;

namespace Desktop.Hosting;

/// <summary>What the executable runs: a scene's resources, its builder and the records it dumps.</summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action<Resources> registerResources, Action<Scene> build, Func<Engine, JsonObject> dumpState,
        Func<Engine, IInputPlayer> autoplay = null)
    {
        this.name = name;
        this.registerResources = registerResources;
        this.build = build;
        this.dumpState = dumpState;
        this.autoplay = autoplay;
    }

    public string name { get; }
    public Action<Resources> registerResources { get; }
    public Action<Scene> build { get; }

    /// <summary>The scene's own records for --dump-state; the host adds the frame, clock, platform and store.</summary>
    public Func<Engine, JsonObject> dumpState { get; }

    /// <summary>The scene's player made of code for --autoplay; null when it has none.</summary>
    public Func<Engine, IInputPlayer> autoplay { get; }
}
