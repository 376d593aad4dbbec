using System.Numerics;
using GAME.UI.Code;
using Platform.Authoring;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Painting;
using SERVICES.Stats;

namespace GAME.Content;

/// <summary>
/// The home screen between days: the money at the top, the settings gear in the corner, the
/// car on its podium left clear in the middle, the four upgrades in a row above a big PLAY.
/// Builds <see cref="ViewHome"/> and fills its references as it makes them.
/// </summary>
public static class HomeScreen
{
    private static readonly Vector2 SkillSize = new(235f, 340f);
    private const float SkillGap = 20f;
    private const float PlayBottom = 110f;
    private static readonly Vector2 PlaySize = new(720f, 190f);
    private const float SkillsBottom = PlayBottom + 190f + 50f;

    /// <summary>The middle of the top edge of an upgrade's button, from the bottom middle of the screen.</summary>
    public static Vector2 SkillTop(StatUpgrade upgrade) => new(SkillX(upgrade), SkillsBottom + SkillSize.Y);

    private static float SkillX(StatUpgrade upgrade) => (upgrade.index - (StatUpgrades.all.Length - 1) * 0.5f) * (SkillSize.X + SkillGap);

    public static Node Build(Palette palette, out ViewHome home)
    {
        var words = new Lettering(palette);
        home = new ViewHome
        {
            on = StatUpgrades.all.Select(upgrade => palette.sprites.Get($"skill {upgrade.index} on", name => SkillFaces.Face(name, upgrade.colour, SkillSize))).ToArray(),
            off = StatUpgrades.all.Select(upgrade => palette.sprites.Get($"skill {upgrade.index} off", name => SkillFaces.Face(name, palette.uiSkillOff, SkillSize))).ToArray(),
            done = palette.sprites.Get("skill done", name => SkillFaces.Done(name, palette.uiSkillDone, palette.uiSkillDoneRim, SkillSize)),
        };
        return Widgets.Canvas("ViewHome", sortingOrder: 2).Children(
                ScreenParts.HiddenView("Home", out home.view).Children(
                    Widgets.Panel("Wallet Panel", palette.uiPanel, 60f).Anchored(Anchor.Top, new Vector2(0f, -50f), new Vector2(470f, 124f)).Children(
                        Widgets.Icon("Wallet Coin", palette.sprites.Get(SpriteCatalogue.Coin, ScreenParts.IconPixels), Color.White).Anchored(Anchor.Left, new Vector2(22f, 0f), new Vector2(92f, 92f)),
                        words.Words("txtWallet", "0", 84f, palette.uiText, out home.txtWallet).Anchored(Anchor.Right, new Vector2(-30f, 0f), new Vector2(320f, 110f))),
                    Widgets.Button("btnSettings", palette.uiPanel, out home.btnSettings).Anchored(Anchor.TopRight, new Vector2(-40f, -50f), new Vector2(124f, 124f)).LooksLocked(home.btnSettings)
                        .Child(Widgets.Icon("Settings Gear", palette.sprites.Get(SpriteCatalogue.Gear, ScreenParts.IconPixels), palette.uiText).Filling(18f)),
                    Widgets.Element("Upgrades").Filling().Children(
                        Skill(StatUpgrades.fuel, home, palette, words, out home.btnSkill0),
                        Skill(StatUpgrades.power, home, palette, words, out home.btnSkill1),
                        Skill(StatUpgrades.weight, home, palette, words, out home.btnSkill2),
                        Skill(StatUpgrades.income, home, palette, words, out home.btnSkill3)),
                    Picker(palette, words, out home.picker),
                    WinNotice.Build(palette),
                    Widgets.Button("btnPlay", palette.uiAccent, out home.btnPlay).Anchored(Anchor.Bottom, new Vector2(0f, PlayBottom), PlaySize)
                        .PressedByKeys(home.btnPlay)
                        .Child(Widgets.Label("Play Caption", "PLAY", 104f, palette.uiInk, bold: true).Filling())),
                ScreenParts.Dimmer(Color.Black, out home.imgDimm))
            .With(home);
    }

    /// <summary>The arrows either side of the podium car, its name under it and, for a locked car, what unlocks it.</summary>
    private static Node Picker(Palette palette, Lettering words, out CarPicker picker)
    {
        var arrowSize = new Vector2(130f, 170f);
        // Placed from the middle, so in a wide window they stay beside the podium rather than at the window's edges.
        var arrowFromMiddle = new Vector2(445f, 40f);
        picker = new CarPicker();
        return Widgets.Element("Car Picker").Filling().Children(
                Widgets.Button("btnCarPrev", palette.uiPanel, out picker.btnCarPrev).Centred(arrowFromMiddle with { X = -arrowFromMiddle.X }, arrowSize)
                    .LooksLocked(picker.btnCarPrev)
                    .Child(Widgets.Label("Car Prev Caption", "<", 110f, palette.uiAccent, bold: true).Filling()),
                Widgets.Button("btnCarNext", palette.uiPanel, out picker.btnCarNext).Centred(arrowFromMiddle, arrowSize).LooksLocked(picker.btnCarNext)
                    .Child(Widgets.Label("Car Next Caption", ">", 110f, palette.uiAccent, bold: true).Filling()),
                words.Words("txtCarName", "", 64f, palette.uiText, out picker.txtCarName).Anchored(Anchor.Bottom, new Vector2(0f, 770f), new Vector2(900f, 80f)),
                words.Words("txtCarLock", "", 40f, palette.uiAccent, out picker.txtCarLock).Anchored(Anchor.Bottom, new Vector2(0f, 712f), new Vector2(900f, 56f)))
            .With(picker);
    }

    /// <summary>The upgrade hint locks the button by switching it off; it shows by dimming the whole of it.</summary>
    private static Node LooksLocked(this Node node, Button button)
    {
        var look = new LockedLookLogic { button = button };
        return node.With(out look.group).With(look);
    }

    /// <summary>One upgrade: its name, its picture, its level, and its price on a coin; a green check covers the coin once it is complete.</summary>
    private static Node Skill(StatUpgrade upgrade, ViewHome home, Palette palette, Lettering words, out SkillButton skill)
    {
        string name = upgrade.button;
        skill = new SkillButton { active = home.on[upgrade.index], inactive = home.off[upgrade.index] };
        return Widgets.Element(name).Picture(skill.active, Color.White).Tappable(out skill.btn).LooksLocked(skill.btn).Children(
                words.Caption(name + " Title", upgrade.title, 46f, palette.uiText).Row(-18f, 52f, 8f),
                Widgets.Icon(name + " Icon", palette.sprites.Get(upgrade.icon, ScreenParts.IconPixels), Color.White).Centred(new Vector2(0f, 30f), new Vector2(104f, 104f)),
                words.Words(name + " level", "lvl 0", 40f, palette.uiText, out skill.level).Row(-196f, 46f, 8f),
                Widgets.Panel(name + " Price", palette.uiTrack.WithAlpha(0.55f), 30f).Anchored(Anchor.Bottom, new Vector2(0f, 26f), new Vector2(200f, 62f)).Children(
                    Widgets.Icon(name + " coin", palette.sprites.Get(SpriteCatalogue.Coin, ScreenParts.IconPixels), Color.White).Anchored(Anchor.Left, new Vector2(8f, 0f), new Vector2(48f, 48f)).Get(out skill.coin),
                    words.Words(name + " cost", "0", 42f, palette.uiText, out skill.cost).Anchored(Anchor.Right, new Vector2(-10f, 0f), new Vector2(130f, 56f)),
                    Widgets.Icon(name + " check", palette.sprites.Get("check disc", name => SpritePainter.Circle(name, ScreenParts.IconPixels, Color.White)), palette.uiSkillIncome)
                        .Anchored(Anchor.Left, new Vector2(2f, 0f), new Vector2(60f, 60f)).Inactive().Get(out skill.check)
                        .Child(Widgets.Icon(name + " check mark", palette.sprites.Get(SpriteCatalogue.CheckMark, ScreenParts.IconPixels), palette.uiText).Filling(8f))))
            .Anchored(Anchor.Bottom, new Vector2(SkillX(upgrade), SkillsBottom), SkillSize)
            .With(skill);
    }
}
