using Platform.Scenes;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>One upgrade button of the home screen with its level, price and completion mark.</summary>
public sealed class SkillButton : Component
{
    /// <summary>The last level that can still be bought; the one after it is shown as "max".</summary>
    private const int LastBuyableLevel = 9;

    private const string LevelFormat = "lvl {0}";

    private static readonly string[] LevelTexts = BuildLevelTexts();

    public Button btn;
    public TextLabel level;
    public TextLabel cost;
    public Image coin;

    /// <summary>The mark shown when the upgrade is complete.</summary>
    public Image check;

    public Sprite active;
    public Sprite inactive;

    // The home screen refreshes every button every frame; the texts are rebuilt only when they change.
    private int _shownCost = -1;
    private int _shownLevel = -1;

    /// <summary>Shows the price c and the level l; at the top level the button shows "max", its check and takes no clicks.</summary>
    public void SetTexts(int c, int l)
    {
        bool complete = l > LastBuyableLevel;
        if (l != _shownLevel)
        {
            _shownLevel = l;
            level.text = complete ? "max" : l >= 0 ? LevelTexts[l] : string.Format(LevelFormat, l);
            _shownCost = -1;
        }
        if (c != _shownCost)
        {
            _shownCost = c;
            cost.text = complete ? "" : c.ToString();
        }
        check.sceneObject.SetActive(complete);
        btn.interactable = !complete;
    }

    private static string[] BuildLevelTexts()
    {
        var texts = new string[LastBuyableLevel + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = string.Format(LevelFormat, i);
        return texts;
    }
}
