using CORE.Callbacks;
using Platform.Scenes;

namespace GAME.UI.Code;

public sealed class ViewEndLevel : Component
{
    /// <summary>Created empty: each raise first tests for a handler.</summary>
    public ViewEndLevelCallbacks callbacks = new();
}
