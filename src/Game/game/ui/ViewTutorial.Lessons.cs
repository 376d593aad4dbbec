using CORE;
using Core.Extentions;
using Platform.Scenes;

namespace GAME.UI.Code;

/// <summary>
/// The first day's lessons, one on screen at a time. A lesson cued while another is up waits its
/// turn and comes up when that one closes, in the order they were cued. The swipe lesson is the
/// exception: it waits on the player alone, however long they take, so it steps aside for any
/// lesson about what is coming down the road and comes back after it until the player has
/// touched the road. A waiting lesson whose point the player has already made (the fuel picked
/// up, the road touched) is dropped: there is nothing left to teach.
/// </summary>
public sealed partial class ViewTutorial
{
    private const float ZombieLessonDelay = 2.3f;

    private const int LessonCount = 5;

    /// <summary>Cued while another was up, in the order they were cued; the swipe lesson waits apart.</summary>
    private readonly List<SceneObject> _waiting = new(LessonCount);

    /// <summary>Learned or dismissed: cued again, they do not come back.</summary>
    private readonly List<SceneObject> _done = new(LessonCount);

    private SceneObject _shown;
    private bool _swipeWaits;
    private bool _swipeReported;

    /// <summary>True while a lesson that holds the game still is up.</summary>
    public bool isFreezing => _shown != null && Freezes(_shown);

    /// <summary>The first day's swipe lesson, up until the player first touches the road.</summary>
    public void ShowSwipeTutorial()
    {
        if (_done.Contains(swipe)) return;
        _swipeWaits = true;
        if (_shown == null) Present(swipe);
    }

    // The road calls these as the car nears each lesson; the delays run in real time, so they
    // keep their timing even when an earlier lesson still holds the game still.
    public void ShowZombieTutorial() => engine.tweens.DelayedCall(ZombieLessonDelay, () => Cue(zombie));

    public void ShowObstaclesTutorial(float duration) => engine.tweens.DelayedCall(duration, () => Cue(obstacles));

    public void ShowFistTutorial(float duration) => engine.tweens.DelayedCall(duration, () => Cue(fist));

    /// <summary>The first day's fuel lesson, with the fuel bar lifted above the overlay so it is what the arrow shows.</summary>
    public void ShowFuelTutorial() => Cue(fuel);

    /// <summary>The player has touched the road: the swipe lesson is learned, up or waiting.</summary>
    public void CloseSwipeTutorial() => Learned(swipe);

    /// <summary>Fuel is picked up: the fuel lesson is learned, up or waiting.</summary>
    public void CloseFuelTutorial() => Learned(fuel);

    /// <summary>
    /// The tap that lets the game run on: the lesson holding it still closes and the next one
    /// waiting, if any, comes up (holding the game still again if it is one that does).
    /// </summary>
    public void CloseFreezingTutorial()
    {
        if (isFreezing) Learned(_shown);
    }

    /// <summary>Every lesson off, the waiting ones forgotten, the fuel bar back in the HUD.</summary>
    public void CloseLessons()
    {
        _shown = null;
        _waiting.Clear();
        _swipeWaits = false;
        view.Hide();
        swipe.Off();
        zombie.Off();
        fist.Off();
        obstacles.Off();
        fuel.Off();
        fuelBar.SetParent(rootGame, keepWorld: true);
    }

    private void Cue(SceneObject lesson)
    {
        if (_done.Contains(lesson) || lesson == _shown || _waiting.Contains(lesson)) return;
        if (_shown != null && _shown != swipe)
        {
            _waiting.Add(lesson);
            return;
        }
        // Still waiting on the player's first touch, the swipe lesson comes back after this one.
        swipe.Off();
        Present(lesson);
    }

    private void Learned(SceneObject lesson)
    {
        if (!_done.Contains(lesson)) _done.Add(lesson);
        _waiting.Remove(lesson);
        if (lesson == swipe) _swipeWaits = false;
        if (lesson != _shown) return;
        Withdraw(lesson);
        ShowNext();
    }

    private void ShowNext()
    {
        _shown = null;
        if (_waiting.Count > 0)
        {
            var next = _waiting[0];
            _waiting.RemoveAt(0);
            Present(next);
        }
        else if (_swipeWaits)
        {
            Present(swipe);
        }
        else
        {
            view.Hide();
        }
    }

    private void Present(SceneObject lesson)
    {
        _shown = lesson;
        view.Show();
        lesson.On();
        if (Freezes(lesson))
        {
            time.timeScale = 0f;
        }
        else if (lesson == fuel)
        {
            fuelBar.SetParent(transform, keepWorld: true);
            ServiceLocator.analytics.Tutorial("03_fuel");
        }
        else if (!_swipeReported)
        {
            _swipeReported = true;
            ServiceLocator.analytics.Tutorial("01_swipe");
        }
    }

    private void Withdraw(SceneObject lesson)
    {
        lesson.Off();
        if (lesson == fuel) fuelBar.SetParent(rootGame, keepWorld: true);
    }

    private bool Freezes(SceneObject lesson) => lesson == zombie || lesson == obstacles || lesson == fist;
}
