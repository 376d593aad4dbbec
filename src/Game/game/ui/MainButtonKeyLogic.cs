using Platform.Input;
using Platform.Scenes;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>
/// Enter or Space (and the pad's A, which arrives as Enter) presses the screen's main button,
/// as a tap on it would: never while a panel lies over it or the button is locked.
/// </summary>
public sealed class MainButtonKeyLogic : Component
{
    public Button button;

    private readonly TapReach _reach = new();

    protected override void Update()
    {
        if (!input.GetKeyDown(Key.Enter) && !input.GetKeyDown(Key.Space)) return;
        if (_reach.Reaches(engine, button)) button.onClick.Invoke();
    }
}
