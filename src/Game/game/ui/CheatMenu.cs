using Platform.Scenes;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>Two debug canvases, switched by controls outside the game's own screens.</summary>
public sealed class CheatMenu : Component
{
    public Canvas canvas;
    public Canvas canvas2;
    public bool flag = true;
    public bool flag2;

    public void ShowClose()
    {
        canvas.enabled = flag;
        flag = !flag;
    }

    /// <summary>Hides the first canvas too, but only brings back the second.</summary>
    public void ShowCloseUI()
    {
        if (flag2)
        {
            canvas2.enabled = true;
        }
        else
        {
            canvas2.enabled = false;
            canvas.enabled = false;
        }
        flag2 = !flag2;
    }
}
