using Platform.Scenes;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>One upgrade button of the home screen with its level, price and completion mark.</summary>
public sealed class SkillButton : Component
{
    public Button btn;
    public TextLabel level;
    public TextLabel cost;
    public Image coin;

    /// <summary>The mark shown when the upgrade is complete.</summary>
    public Image check;

    public Sprite active;
    public Sprite inactive;
}
