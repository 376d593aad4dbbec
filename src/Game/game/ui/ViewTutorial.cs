using Platform.Scenes;

namespace GAME.UI.Code;

/// <summary>The hint overlay of the tutorial day and of the first upgrades.</summary>
public sealed class ViewTutorial : Component;
