using System.Numerics;
using Core.Extentions;
using Platform.Scenes;
using Platform.Tweening;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>
/// The hint overlay of the tutorial day and of the first upgrades.
/// Its objects, and its references to them, are made by <see cref="GAME.Content.TutorialOverlay"/>.
/// </summary>
public sealed partial class ViewTutorial : Component
{
    public AnimatedView view;
    public SceneObject swipe;
    public SceneObject zombie;
    public SceneObject obstacles;
    public SceneObject fist;
    public SceneObject fuel;
    public TextLabel tapToContinue;

    /// <summary>Pointer of the first upgrade hint.</summary>
    public Transform stat1;

    /// <summary>Pointer of the second upgrade hint.</summary>
    public Transform stat2;

    /// <summary>The run HUD's fuel bar group, lifted into the overlay during the fuel lesson.</summary>
    public Transform fuelBar;

    /// <summary>The fuel bar's normal parent in the run HUD.</summary>
    public Transform rootGame;

    /// <summary>The home screen's buttons that the upgrade hint locks.</summary>
    public Button[] buttons;

    public Button btnStat1;
    public Button btnStat2;

    private const float PointerPulseScale = 1.2f;
    private const float PointerPulseSeconds = 1f;

    /// <summary>The upgrade hint on the fuel button.</summary>
    public void ShowStat1Tutorial() => PointAt(stat1, btnStat1);

    /// <summary>The upgrade hint on the power button.</summary>
    public void ShowStat2Tutorial() => PointAt(stat2, btnStat2);

    /// <summary>Closes every lesson and hint at once, shown or not, and hands the buttons back.</summary>
    public void CloseTutorial()
    {
        CloseLessons();
        ClosePointers();
    }

    /// <summary>Takes the upgrade hint's pointers down and hands every button back; the lessons are left as they are.</summary>
    public void ClosePointers()
    {
        stat1.sceneObject.Off();
        stat2.sceneObject.Off();
        for (int i = 0; i < buttons.Length; i++) buttons[i].enabled = true;
    }

    /// <summary>Only the pointed-at button takes clicks; the pointer pulses until the scene reloads, seen or not.</summary>
    private void PointAt(Transform pointer, Button unlocked)
    {
        for (int i = 0; i < buttons.Length; i++) buttons[i].enabled = false;
        pointer.sceneObject.On();
        pointer.DOScale(PointerPulseScale * Vector3.One, PointerPulseSeconds).SetLoops(-1, LoopType.Yoyo);
        unlocked.enabled = true;
    }
}
