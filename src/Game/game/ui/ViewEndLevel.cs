using CORE.Callbacks;
using Platform.Scenes;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>The results of a day, compared with the day before.</summary>
public sealed class ViewEndLevel : Component
{
    /// <summary>Created empty: each raise first tests for a handler.</summary>
    public ViewEndLevelCallbacks callbacks = new();

    public AnimatedView view;
    public AnimatedView viewTutorialEnd;

    /// <summary>Badge for a new best distance.</summary>
    public SceneObject bestResult;

    public Button btnContinue;
    public Image imgDimm;

    /// <summary>Share of the road driven.</summary>
    public Image bar;

    public TextLabel txtWallet;
    public TextLabel txtDay;
    public TextLabel txtDst;
    public TextLabel txtDstDif;
    public TextLabel txtObs;
    public TextLabel txtObsDif;
    public TextLabel txtEnm;
    public TextLabel txtEnmDif;
    public TextLabel txtPercent;

    /// <summary>Closes the day: the results of an ordinary day, or the staged ending of the first one.</summary>
    public void Show(bool isWin)
    {
    }
}
