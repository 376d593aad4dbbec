using CORE;
using Platform.Physics;
using Platform.Scenes;

namespace GAME.Env.Code.Refs;

/// <summary>
/// An unseen gate across the first day's road, some way ahead of what a lesson is about: the
/// car passing it cues the lesson, which comes up after its delay (or waits its turn), once.
/// </summary>
public sealed class TutorialLessonTrigger : Component
{
    public TutorialLesson lesson;

    /// <summary>Real seconds from the car passing to the lesson (the zombie lesson keeps its own; the fuel lesson comes at once).</summary>
    public float duration;

    /// <summary>
    /// The car passing ends the lesson instead of cueing it. Only the fuel lesson uses one: it
    /// waits on a pick-up, not a tap, and a can left behind would otherwise keep it up all day.
    /// </summary>
    public bool ends;

    private bool _fired;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_fired || !CarContact.IsTagged(other) || !ServiceLocator.hero.data.isTutorial) return;
        _fired = true;
        var tutorial = ServiceLocator.viewTutorial;
        switch (lesson)
        {
            case TutorialLesson.Zombie:
                tutorial.ShowZombieTutorial();
                break;
            case TutorialLesson.Obstacles:
                tutorial.ShowObstaclesTutorial(duration);
                break;
            case TutorialLesson.Fuel when ends:
                tutorial.CloseFuelTutorial();
                break;
            case TutorialLesson.Fuel:
                tutorial.ShowFuelTutorial();
                break;
            default:
                tutorial.ShowFistTutorial(duration);
                break;
        }
    }
}
