using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Desktop.Scripting;

/// <summary>
/// Plays an input script into the engine's input, one frame at a time, before the frame is
/// stepped. A pointer held by the script is also touch 0, as a finger would be. The window host
/// samples the real devices first; whatever the script holds then wins over them.
/// </summary>
public sealed class InputScriptPlayer : IInputPlayer
{
    private readonly IReadOnlyList<InputEvent> _events;
    private readonly Engine _engine;
    private readonly SimulatedHand _hand;
    private int _next;

    public InputScriptPlayer(InputScript script, Engine engine)
    {
        _events = script.events;
        _engine = engine;
        _hand = new SimulatedHand(engine.input);
    }

    /// <summary>True while the script holds the pointer down, or releases it this frame.</summary>
    public bool ownsPointer => _hand.ownsPointer;

    /// <summary>Runs the events of this frame; frame counts the frames already stepped.</summary>
    public void Apply(int frame)
    {
        _hand.BeginFrame(frame);
        while (_next < _events.Count && _events[_next].frame <= frame)
        {
            var e = _events[_next++];
            if (e.frame == frame) Run(e, frame);
        }
        _hand.WriteHeldState();
    }

    private void Run(InputEvent e, int frame)
    {
        switch (e.kind)
        {
            case InputEventKind.Pointer:
                var screen = UiGeometry.ReferenceToScreen(e.position, _engine.screenSize);
                if (e.pointer == PointerAction.Down) _hand.Press(screen);
                else if (e.pointer == PointerAction.Up) _hand.Release(screen);
                else _hand.Move(screen);
                break;
            case InputEventKind.Tap:
                Tap(e, frame);
                break;
            case InputEventKind.Key:
                _hand.HoldKey(e.key, frame, e.holdFrames);
                break;
            case InputEventKind.App:
                if (e.app == AppAction.Quit) _engine.app.Quit();
                else _engine.app.ReportBackground(e.app == AppAction.Background);
                break;
        }
    }

    private void Tap(InputEvent e, int frame)
    {
        if (!UiGeometry.TryGetScreenCentre(_engine.scene, e.tapTarget, _engine.screenSize, out var centre))
        {
            _engine.log.LogError($"input script: event {e.index}: no active interface element named '{e.tapTarget}' to tap");
            return;
        }
        _hand.Tap(centre, frame);
    }
}
