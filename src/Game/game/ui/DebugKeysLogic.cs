using Platform.Input;
using Platform.Scenes;

namespace GAME.UI.Code;

/// <summary>The desktop's stand-ins for the debug controls: F1 and F2 switch the cheat canvases, F3 the frame rate.</summary>
public sealed class DebugKeysLogic : Component
{
    public CheatMenu cheatMenu;
    public FPSDisplay fpsDisplay;

    protected override void Update()
    {
        if (input.GetKeyDown(Key.F1)) cheatMenu.ShowClose();
        if (input.GetKeyDown(Key.F2)) cheatMenu.ShowCloseUI();
        if (input.GetKeyDown(Key.F3)) fpsDisplay.show = !fpsDisplay.show;
    }
}
