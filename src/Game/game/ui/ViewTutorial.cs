using Platform.Scenes;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>The hint overlay of the tutorial day and of the first upgrades.</summary>
public sealed class ViewTutorial : Component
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

    /// <summary>The first day's swipe lesson.</summary>
    public void ShowSwipeTutorial()
    {
    }

    /// <summary>The first day's fuel lesson.</summary>
    public void ShowFuelTutorial()
    {
    }

    /// <summary>The upgrade hint on the fuel button.</summary>
    public void ShowStat1Tutorial()
    {
    }

    /// <summary>The upgrade hint on the power button.</summary>
    public void ShowStat2Tutorial()
    {
    }

    /// <summary>Closes whatever lesson or hint is open; with none open it does nothing.</summary>
    public void CloseTutorial()
    {
    }
}
