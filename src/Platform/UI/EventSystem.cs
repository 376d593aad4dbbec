using System.Numerics;
using Platform.Input;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// Finds the interface elements under a screen point and delivers clicks to buttons. The
/// primary pointer (the mouse, which stands for the first touch) is what presses buttons.
/// </summary>
public sealed class EventSystem
{
    private readonly Scene _scene;
    private readonly CanvasLayout _layout = new();
    private readonly List<RaycastResult> _hits = new();
    private Button _pressed;

    internal EventSystem(Scene scene) => _scene = scene;

    /// <summary>Fills results (cleared first) with the raycast targets under the point, front-most first.</summary>
    public void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        _layout.Build(_scene, _scene.engine.screenSize);
        var elements = _layout.elements;
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            if (e.raycastable && e.Contains(screenPoint)) results.Add(new RaycastResult(e.graphic.sceneObject, e.graphic, e.canvas));
        }
    }

    /// <summary>
    /// Runs right after input sampling. A press on the interface sets pressBeganOnUi, which
    /// holds through the frame of its release so that frame's readers still see whose press it
    /// was; a release over the button that took the press is a click.
    /// </summary>
    internal void Process(InputState input)
    {
        if (input.pointerDown)
        {
            var button = ButtonAt(input.mousePosition, out bool onUi);
            input.pressBeganOnUi = onUi;
            if (button != null && button.IsInteractable()) Press(button);
            return;
        }
        if (input.pointerHeld)
        {
            if (_pressed != null) _pressed.ShowPressed(ButtonAt(input.mousePosition, out _) == _pressed);
            return;
        }
        if (input.pointerUp)
        {
            var pressed = _pressed;
            Release();
            if (pressed != null && ButtonAt(input.mousePosition, out _) == pressed && pressed.IsInteractable()) pressed.onClick.Invoke();
            return;
        }
        input.pressBeganOnUi = false;
        Release();
    }

    /// <summary>The live button that owns the front-most element under the point, if any.</summary>
    private Button ButtonAt(Vector2 screenPoint, out bool onUi)
    {
        Raycast(screenPoint, _hits);
        onUi = _hits.Count > 0;
        if (!onUi) return null;
        for (var t = _hits[0].sceneObject.transform; t != null; t = t.parent)
        {
            var button = t.sceneObject.GetComponent<Button>();
            if (button != null && button.isActiveAndEnabled) return button;
        }
        return null;
    }

    private void Press(Button button)
    {
        _pressed = button;
        button.ShowPressed(true);
    }

    private void Release()
    {
        if (_pressed == null) return;
        if (!_pressed.isDestroyed) _pressed.ShowPressed(false);
        _pressed = null;
    }
}
