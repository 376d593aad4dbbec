using Platform.Scenes;

namespace Platform.UI;

/// <summary>Fades, locks or lets clicks through a whole branch of the interface; nested groups multiply.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;

    /// <summary>Buttons in the branch accept clicks.</summary>
    public bool interactable = true;

    /// <summary>Elements in the branch are found by the ray cast; false lets taps through to what lies behind.</summary>
    public bool blocksRaycasts = true;
}
