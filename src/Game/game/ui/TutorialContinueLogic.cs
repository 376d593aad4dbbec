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

    protected override void Update()
    {
        bool frozen = tutorial.isFreezing;
        if (control.activeSelf != frozen) control.SetActive(frozen);
    }

    private void Continue()
    {
        tutorial.CloseTutorial();
        time.timeScale = 1f;
    }
}
