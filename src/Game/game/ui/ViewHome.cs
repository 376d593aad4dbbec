using CORE.Callbacks;
using Platform.Scenes;

namespace GAME.UI.Code;

public sealed class ViewHome : Component
{
    /// <summary>Created empty: each raise first tests for a handler.</summary>
    public ViewHomeCallbacks callbacks = new();
}
