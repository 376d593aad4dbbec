using GAME.UI.Code;
using Platform.Core;
using Platform.Input;

namespace GAME.Autoplay;

/// <summary>Reads a lesson that holds the game still for a moment, as a player would, then presses on with Enter.</summary>
internal sealed class LessonReader
{
    /// <summary>Three quarters of a second: the words pop in and are read.</summary>
    private const int ReadingFrames = 45;

    private readonly Engine _engine;
    private readonly SimulatedHand _hand;
    private int _shownAt = -1;

    public LessonReader(Engine engine, SimulatedHand hand)
    {
        _engine = engine;
        _hand = hand;
    }

    /// <summary>True while such a lesson is on screen, asking for a tap to continue.</summary>
    public bool Read(int frame)
    {
        var caption = _engine.scene.FindFirstObjectByType<ViewTutorial>()?.tapToContinue;
        if (caption == null || !caption.sceneObject.activeInHierarchy)
        {
            _shownAt = -1;
            return false;
        }
        if (_shownAt < 0) _shownAt = frame;
        if (frame - _shownAt >= ReadingFrames)
        {
            _hand.HoldKey(Key.Enter, frame, 1);
            _shownAt = frame;
        }
        return true;
    }
}
