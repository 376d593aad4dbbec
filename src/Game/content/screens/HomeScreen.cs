using System.Numerics;
using GAME.UI.Code;
using Platform.Authoring;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Painting;

namespace GAME.Content;

/// <summary>
/// The home screen between days: the money at the top, the settings gear in the corner, the
/// car on its podium left clear in the middle, the four upgrades in a row above a big PLAY.
/// </summary>
public static class HomeScreen
{
    private static readonly Vector2 SkillSize = new(235f, 340f);
    private const float SkillGap = 20f;
    private const float PlayBottom = 110f;
    private static readonly Vector2 PlaySize = new(720f, 190f);
    private const float SkillsBottom = PlayBottom + 190f + 50f;
    private const int SkillCount = 4;

    private sealed record Upgrade(string title, Func<int, Sprite> icon, Color face);

    /// <summary>The middle of the top edge of an upgrade button, from the bottom middle of the screen.</summary>
    public static Vector2 SkillTop(int index) => new(SkillX(index), SkillsBottom + SkillSize.Y);

    private static float SkillX(int index) => (index - (SkillCount - 1) * 0.5f) * (SkillSize.X + SkillGap);

    public static Node Build(Palette palette, out ViewHome home)
    {
        var words = new Lettering(palette);
        Upgrade[] upgrades = new Upgrade[SkillCount]
        {
            new("FUEL", SpriteCatalogue.FuelCan, palette.uiSkillFuel),
            new("POWER", SpriteCatalogue.LightningBolt, palette.uiSkillPower),
            new("WEIGHT", SpriteCatalogue.Weight, palette.uiSkillWeight),
            new("INCOME", SpriteCatalogue.Coin, palette.uiSkillIncome),
        };
        var on = new Sprite[upgrades.Length];
        var off = new Sprite[upgrades.Length];
        var done = palette.sprites.Get("skill done", name => SkillFaces.Done(name, palette.uiSkillDone, palette.uiSkillDoneRim, SkillSize));
        var skills = new SkillButton[upgrades.Length];
        var buttons = new Node[upgrades.Length];
        for (int i = 0; i < upgrades.Length; i++)
        {
            var face = upgrades[i].face;
            on[i] = palette.sprites.Get($"skill {i} on", name => SkillFaces.Face(name, face, SkillSize));
            off[i] = palette.sprites.Get($"skill {i} off", name => SkillFaces.Face(name, palette.uiSkillOff, SkillSize));
            buttons[i] = Skill(i, upgrades[i], on[i], off[i], palette, words, out skills[i])
                .Anchored(Anchor.Bottom, new Vector2(SkillX(i), SkillsBottom), SkillSize);
        }

        return Widgets.Canvas("ViewHome", sortingOrder: 2).Children(
                ScreenParts.HiddenView("Home", out var view).Children(
                    Widgets.Panel("Wallet Panel", palette.uiPanel, 60f).Anchored(Anchor.Top, new Vector2(0f, -50f), new Vector2(470f, 124f)).Children(
                        Widgets.Icon("Wallet Coin", palette.sprites.Get(SpriteCatalogue.Coin, ScreenParts.IconPixels), Color.White).Anchored(Anchor.Left, new Vector2(22f, 0f), new Vector2(92f, 92f)),
                        words.Words("txtWallet", "0", 84f, palette.uiText, out var wallet).Anchored(Anchor.Right, new Vector2(-30f, 0f), new Vector2(320f, 110f))),
                    Widgets.Button("btnSettings", palette.uiPanel, out var settings).Anchored(Anchor.TopRight, new Vector2(-40f, -50f), new Vector2(124f, 124f)).LooksLocked(settings)
                        .Child(Widgets.Icon("Settings Gear", palette.sprites.Get(SpriteCatalogue.Gear, ScreenParts.IconPixels), palette.uiText).Filling(18f)),
                    Widgets.Element("Upgrades").Filling().Children(buttons),
                    Picker(palette, words, out var picker),
                    WinNotice.Build(palette),
                    Widgets.Button("btnPlay", palette.uiAccent, out var play).Anchored(Anchor.Bottom, new Vector2(0f, PlayBottom), PlaySize)
                        .With<MainButtonKeyLogic>(key => key.button = play)
                        .Child(Widgets.Label("Play Caption", "PLAY", 104f, palette.uiInk, bold: true).Filling())),
                ScreenParts.Dimmer(Color.Black, out var dimm))
            .With(out home, screen =>
            {
                screen.view = view;
                screen.btnPlay = play;
                screen.btnSettings = settings;
                screen.btnSkill0 = skills[0];
                screen.btnSkill1 = skills[1];
                screen.btnSkill2 = skills[2];
                screen.btnSkill3 = skills[3];
                screen.txtWallet = wallet;
                screen.picker = picker;
                screen.imgDimm = dimm;
                screen.on = on;
                screen.off = off;
                screen.done = done;
            });
    }

    /// <summary>The arrows either side of the podium car, its name under it and, for a locked car, what unlocks it.</summary>
    private static Node Picker(Palette palette, Lettering words, out CarPicker picker)
    {
        var arrowSize = new Vector2(130f, 170f);
        // Placed from the middle, so in a wide window they stay beside the podium rather than at the window's edges.
        var arrowFromMiddle = new Vector2(445f, 40f);
        return Widgets.Element("Car Picker").Filling().Children(
                Widgets.Button("btnCarPrev", palette.uiPanel, out var prev).Centred(arrowFromMiddle with { X = -arrowFromMiddle.X }, arrowSize).LooksLocked(prev)
                    .Child(Widgets.Label("Car Prev Caption", "<", 110f, palette.uiAccent, bold: true).Filling()),
                Widgets.Button("btnCarNext", palette.uiPanel, out var next).Centred(arrowFromMiddle, arrowSize).LooksLocked(next)
                    .Child(Widgets.Label("Car Next Caption", ">", 110f, palette.uiAccent, bold: true).Filling()),
                words.Words("txtCarName", "", 64f, palette.uiText, out var name).Anchored(Anchor.Bottom, new Vector2(0f, 770f), new Vector2(900f, 80f)),
                words.Words("txtCarLock", "", 40f, palette.uiAccent, out var locked).Anchored(Anchor.Bottom, new Vector2(0f, 712f), new Vector2(900f, 56f)))
            .With(out picker, p =>
            {
                p.btnCarPrev = prev;
                p.btnCarNext = next;
                p.txtCarName = name;
                p.txtCarLock = locked;
            });
    }

    /// <summary>The upgrade hint locks the button by switching it off; it shows by dimming the whole of it.</summary>
    private static Node LooksLocked(this Node node, Button button) =>
        node.With(out CanvasGroup group).With<LockedLookLogic>(look =>
        {
            look.button = button;
            look.group = group;
        });

    /// <summary>One upgrade: its name, its picture, its level, and its price on a coin; a green check covers the coin once it is complete.</summary>
    private static Node Skill(int index, Upgrade upgrade, Sprite on, Sprite off, Palette palette, Lettering words, out SkillButton skill)
    {
        string name = "btnSkill" + index;
        return Widgets.Element(name).Picture(on, Color.White).Tappable(out var button).LooksLocked(button).Children(
                words.Caption(name + " Title", upgrade.title, 46f, palette.uiText).Row(-18f, 52f, 8f),
                Widgets.Icon(name + " Icon", palette.sprites.Get(upgrade.icon, ScreenParts.IconPixels), Color.White).Centred(new Vector2(0f, 30f), new Vector2(104f, 104f)),
                words.Words(name + " level", "lvl 0", 40f, palette.uiText, out var level).Row(-196f, 46f, 8f),
                Widgets.Panel(name + " Price", palette.uiTrack.WithAlpha(0.55f), 30f).Anchored(Anchor.Bottom, new Vector2(0f, 26f), new Vector2(200f, 62f)).Children(
                    Widgets.Icon(name + " coin", palette.sprites.Get(SpriteCatalogue.Coin, ScreenParts.IconPixels), Color.White).Anchored(Anchor.Left, new Vector2(8f, 0f), new Vector2(48f, 48f)).Get(out Image coin),
                    words.Words(name + " cost", "0", 42f, palette.uiText, out var cost).Anchored(Anchor.Right, new Vector2(-10f, 0f), new Vector2(130f, 56f)),
                    Widgets.Icon(name + " check", palette.sprites.Get("check disc", name => SpritePainter.Circle(name, ScreenParts.IconPixels, Color.White)), palette.uiSkillIncome)
                        .Anchored(Anchor.Left, new Vector2(2f, 0f), new Vector2(60f, 60f)).Inactive().Get(out Image check)
                        .Child(Widgets.Icon(name + " check mark", palette.sprites.Get(SpriteCatalogue.CheckMark, ScreenParts.IconPixels), palette.uiText).Filling(8f))))
            .With(out skill, s =>
            {
                s.btn = button;
                s.level = level;
                s.cost = cost;
                s.coin = coin;
                s.check = check;
                s.active = on;
                s.inactive = off;
            });
    }
}
