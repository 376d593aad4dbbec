using CORE.Main;
using Platform.Core;
using Platform.Input;

namespace GAME.Autoplay;

/// <summary>
/// The game playing itself, for tuning, soak runs and benchmarks: it reads the records as a
/// player reads the screen and acts only through the input a player has, so every tap and
/// drag takes the same path as a real one. With a fixed seed a run repeats exactly.
/// </summary>
public sealed class AutoPlayer : IInputPlayer
{
    private readonly Engine _engine;
    private readonly SimulatedHand _hand;
    private readonly GarageShopper _shopper;
    private readonly RoadDriver _driver;
    private readonly ResultsReader _results;
    private readonly LessonReader _lessons;
    private GameState _lastState;

    public AutoPlayer(Engine engine)
    {
        _engine = engine;
        _hand = new SimulatedHand(engine.input);
        var taps = new ButtonTapper(engine, _hand);
        _shopper = new GarageShopper(engine, taps);
        _driver = new RoadDriver(engine, _hand);
        _results = new ResultsReader(taps);
        _lessons = new LessonReader(engine, _hand);
    }

    public bool ownsPointer => _hand.ownsPointer;

    /// <summary>Days that reached their results since this player began, the tutorial day included.</summary>
    public int daysFinished { get; private set; }

    public void Apply(int frame)
    {
        _hand.BeginFrame(frame);
        var main = _engine.scene.FindFirstObjectByType<MainFeature>();
        if (main != null) Decide(main.data, frame);
        _hand.WriteHeldState();
    }

    private void Decide(MainData main, int frame)
    {
        // Every day ends in Fail, whatever its outcome, and stays there until continue reloads the scene.
        if (main.gameState == GameState.Fail && _lastState != GameState.Fail) daysFinished++;
        _lastState = main.gameState;
        switch (main.gameState)
        {
            case GameState.InProgress:
                // A lesson that holds the game still is read and dismissed first; the finger stays where it is.
                if (!_lessons.Read(frame)) _driver.Drive(frame);
                break;
            case GameState.Fail:
                _driver.LetGo();
                _results.Read(frame);
                break;
            default:
                _driver.LetGo();
                _results.Forget();
                if (main.loadState == LoadState.EnvLoaded) _shopper.Shop(frame);
                break;
        }
    }
}
