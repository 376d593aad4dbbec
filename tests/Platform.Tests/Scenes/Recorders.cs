using Platform.Scenes;

namespace Platform.Tests.Scenes;

/// <summary>
/// One log shared by every recorder; its own type so that template copies share it instead of
/// copying it like a list field.
/// </summary>
internal sealed class Journal : List<string>;

/// <summary>Writes every call it receives into a shared journal as "name:Call".</summary>
internal class Recorder : Component
{
    public Journal journal;

    protected internal override void Awake() => journal?.Add($"{name}:Awake");
    protected internal override void Start() => journal?.Add($"{name}:Start");
    protected internal override void Update() => journal?.Add($"{name}:Update");
    protected internal override void LateUpdate() => journal?.Add($"{name}:Late");
    protected internal override void OnDestroy() => journal?.Add($"{name}:Destroy");
}

[RunsFirst]
internal sealed class EarlyRecorder : Recorder;
