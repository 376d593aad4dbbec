using Platform.Core;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>
/// Whether a tap on the middle of a button would press it: the button takes clicks and nothing
/// lies over it (an open panel's veil, say). A key that stands for a button asks this first, so
/// a key reaches nothing a finger could not.
/// </summary>
public sealed class TapReach
{
    // Kept, so asking on a key press finds its list made.
    private readonly List<RaycastResult> _hits = new();

    public bool Reaches(Engine engine, Button button)
    {
        if (!button.IsInteractable()) return false;
        var centre = button.GetComponent<RectTransform>().GetScreenRect(engine.screenSize).center;
        engine.eventSystem.Raycast(centre, _hits);
        if (_hits.Count == 0) return false;
        // The tap goes to the first live button at or above the front-most element, as the event system sends it.
        for (var t = _hits[0].sceneObject.transform; t != null; t = t.parent)
        {
            var owner = t.sceneObject.GetComponent<Button>();
            if (owner != null && owner.isActiveAndEnabled) return owner == button;
        }
        return false;
    }
}
