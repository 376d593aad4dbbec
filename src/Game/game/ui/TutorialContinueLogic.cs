using Core.Extentions;
using Platform.Scenes;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>
/// The tap that lets the game run on after a lesson that holds it still: the control covers the
/// whole overlay and carries the "tap to continue" caption, and it is there only while such a
/// lesson is up, so at any other time taps go to the road.
/// </summary>
public sealed class TutorialContinueLogic : Component
{
    public ViewTutorial tutorial;

    /// <summary>The full-screen control with its caption.</summary>
    public SceneObject control;

    public Button button;

    protected override void Start() => button.Action(Continue);

    // Late in the frame, after the delayed calls that bring a lesson up: the caption shows in the
    // very frame the game stops.
    protected override void LateUpdate()
    {
        bool frozen = tutorial.isFreezing;
        if (control.activeSelf != frozen) control.SetActive(frozen);
    }

    /// <summary>Time runs again before the lesson closes: a freezing lesson waiting behind it holds the game still once more.</summary>
    private void Continue()
    {
        time.timeScale = 1f;
        tutorial.CloseFreezingTutorial();
    }
}
