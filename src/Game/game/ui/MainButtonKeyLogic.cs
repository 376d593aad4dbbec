using Platform.Input;
using Platform.Scenes;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>
/// Enter or Space presses the screen's main button, as a tap on it would. It sits on the
/// button, so it listens only while the button is on screen.
/// </summary>
public sealed class MainButtonKeyLogic : Component
{
    public Button button;

    protected override void Update()
    {
        if (!input.GetKeyDown(Key.Enter) && !input.GetKeyDown(Key.Space)) return;
        if (button.IsInteractable()) button.onClick.Invoke();
    }
}
