using Platform.Rendering;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// A control that runs onClick when a press and its release both land on it. While pressed
/// (and the pointer is still over it) its target graphic is tinted with pressedColor.
/// </summary>
public sealed class Button : Component
{
    public bool interactable = true;
    public UiEvent onClick = new();
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);

    /// <summary>The graphic that shows the pressed look; null means the graphic on this object.</summary>
    public Graphic targetGraphic;

    /// <summary>The target graphic as an image (the button's face), or null.</summary>
    public Image image => ResolveTarget() as Image;

    /// <summary>Accepts clicks now: itself interactable, live, and no group above it locks it.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !isActiveAndEnabled) return false;
        for (var t = transform; t != null; t = t.parent)
        {
            var components = t.sceneObject.components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { enabled: true, interactable: false }) return false;
            }
        }
        return true;
    }

    internal void ShowPressed(bool pressed)
    {
        var target = ResolveTarget();
        if (target != null) target.stateTint = pressed ? pressedColor : Color.White;
    }

    protected internal override void OnDisable() => ShowPressed(false);

    private Graphic ResolveTarget() => targetGraphic != null ? targetGraphic : GetComponent<Graphic>();
}
