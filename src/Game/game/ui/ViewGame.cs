using CORE.Callbacks;
using Platform.Scenes;

namespace GAME.UI.Code;

public sealed class ViewGame : Component
{
    /// <summary>Created empty: each raise first tests for a handler.</summary>
    public ViewGameCallbacks callbacks = new();
}
