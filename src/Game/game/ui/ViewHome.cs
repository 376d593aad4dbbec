using CORE.Callbacks;
using Platform.Scenes;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>The screen between days: money, the four upgrades, play and settings.</summary>
public sealed class ViewHome : Component
{
    /// <summary>Created empty: each raise first tests for a handler.</summary>
    public ViewHomeCallbacks callbacks = new();

    public AnimatedView view;
    public Button btnPlay;
    public Button btnSettings;
    public SkillButton btnSkill0;
    public SkillButton btnSkill1;
    public SkillButton btnSkill2;
    public SkillButton btnSkill3;
    public TextLabel txtWallet;

    /// <summary>Full-screen black fade.</summary>
    public Image imgDimm;

    /// <summary>Button face per upgrade when it can be bought.</summary>
    public Sprite[] on;

    /// <summary>Button face per upgrade when it cannot.</summary>
    public Sprite[] off;
}
