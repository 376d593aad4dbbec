using System.Numerics;
using GAME.UI.Code;
using Platform.Authoring;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;
using Platform.UI.Painting;

namespace GAME.Content;

/// <summary>
/// The heads-up display of a run, kept to the edges so the road stays clear: the distance bar
/// across the top, restart in the corner, the run's money on the right, the fuel bar down the
/// left side, the speed dial at the bottom right, the run-end words over the road, and a win's
/// own words in gold above them.
/// Builds <see cref="ViewGame"/> and fills its references as it makes them.
/// </summary>
public static class RunHud
{
    /// <summary>The bars' full lengths, which the HUD's code counts in.</summary>
    private const float DistanceLength = 715f;
    private const float FuelLength = 450f;

    /// <summary>The needle sweeps the whole dial per 20 speed units of a gear, starting at the dial's first mark.</summary>
    private const int MaxSpeedAngle = 270;
    private const int ZeroSpeedAngle = 0;

    /// <summary>The needle points straight up at rest; turned to the dial's start, its holder's angle counts from there.</summary>
    private const float NeedleRest = SpriteCatalogue.SpeedDialFrom;

    private static readonly Vector2 DialSize = new(350f, 350f);
    private const float CoinTemplateScale = 0.4f;

    public static Node Build(Palette palette, out ViewGame hud)
    {
        var words = new Lettering(palette);
        var look = new SlowMotionLookLogic();
        hud = new ViewGame
        {
            prfFireworks = FinishTemplates.Fireworks(palette),
            prfCoin = Coin(palette),
            maxSpeedAngle = MaxSpeedAngle,
            zeroSpeedAngle = ZeroSpeedAngle,
        };
        return Widgets.Canvas("ViewGame").Children(
                ScreenParts.HiddenView("Hud", out hud.view).Children(
                    SlowMotionVignette(palette, out look.vignette),
                    DistanceBar(palette, out hud.barDistance, out hud.barDistanceAdd, out hud.barDistanceBest),
                    Widgets.Button("btnRestart", palette.uiPanel, out hud.btnRestart).Anchored(Anchor.TopLeft, new Vector2(30f, -40f), new Vector2(104f, 104f))
                        .Children(
                            Widgets.Icon("Restart Ring", palette.sprites.Get("restart ring", name => SpritePainter.Ring(name, ScreenParts.IconPixels, 20f, Color.White)), palette.uiText).Filling(24f),
                            Widgets.Icon("Restart Arrow", palette.sprites.Get(SpriteCatalogue.ArrowRight, ScreenParts.IconPixels), palette.uiText)
                                .Anchored(Anchor.Top, new Vector2(6f, -16f), new Vector2(34f, 34f))),
                    Widgets.Panel("Money Panel", palette.uiPanel, 50f).Anchored(Anchor.TopRight, new Vector2(-40f, -170f), new Vector2(300f, 104f)).Children(
                        Widgets.Icon("Money Coin", palette.sprites.Get(SpriteCatalogue.Coin, ScreenParts.IconPixels), Color.White).Anchored(Anchor.Left, new Vector2(14f, 0f), new Vector2(80f, 80f)),
                        words.Words("txtWallet", "0", 66f, palette.uiText, out hud.txtWallet).Anchored(Anchor.Right, new Vector2(-18f, 0f), new Vector2(190f, 90f))),
                    FuelBar(palette, out hud.fuelBar, out hud.barFuel, out hud.barFuelAdd, out hud.imgBarFuelAdd),
                    words.Words("txtLowFuel", "LOW FUEL", 58f, Color.Clear, out hud.txtLowFuel, TextAnchor.MiddleLeft)
                        .Anchored(Anchor.Left, new Vector2(150f, -40f), new Vector2(420f, 70f)),
                    SpeedDial(palette, words, out hud.arrow, out hud.txtSpeed, out hud.txtGear),
                    words.Words("txtOutOfFuel", "OUT OF FUEL", 132f, Color.Clear, out hud.txtOutOfFuel).Centred(new Vector2(0f, 330f), new Vector2(1040f, 170f)),
                    WinBanner(palette, words, out hud.winBanner)),
                ScreenParts.Dimmer(Color.Clear, out hud.imgDimm))
            .With(look)
            .With(hud);
    }

    /// <summary>
    /// A cool blue shade over the whole screen, clear over the middle where the car and the hits
    /// are and deepening toward the edges; shown while the game runs slow.
    /// </summary>
    private static Node SlowMotionVignette(Palette palette, out Image vignette) =>
        // Stretched to the screen's own shape: kept square, it would tint a hard-edged band across the middle.
        Widgets.Element("Slow Motion Vignette").Picture(palette.sprites.Get("slow motion vignette", Vignette), palette.uiSlowMotion).Filling().Passive()
            .GraphicOff().Get(out vignette);

    private static Sprite Vignette(string name) => new(Texture.Painted(name, VignettePixels, VignettePixels, PaintVignette), name);

    private const int VignettePixels = 128;

    private static void PaintVignette(Texture texture)
    {
        var pixels = texture.pixels;
        float half = VignettePixels * 0.5f;
        for (int y = 0; y < VignettePixels; y++)
        {
            for (int x = 0; x < VignettePixels; x++)
            {
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                float t = Math.Clamp((MathF.Sqrt(dx * dx + dy * dy) - 0.55f) / 0.75f, 0f, 1f);
                int at = (y * VignettePixels + x) * 4;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
                pixels[at + 3] = (byte)(t * t * (3f - 2f * t) * 255f);
            }
        }
        texture.MarkChanged();
    }

    /// <summary>The markers hang from the bar's left end, so their x is the distance along it; the day starts with none of it driven.</summary>
    private static Node DistanceBar(Palette palette, out Image fill, out RectTransform car, out RectTransform best)
    {
        var bar = Widgets.Bar("Distance Track", palette.uiTrack, palette.uiAccent, out fill)
            .Anchored(Anchor.Top, new Vector2(60f, -96f), new Vector2(DistanceLength, 30f)).Children(
                Widgets.Icon("barDistanceBest", palette.sprites.Get(SpriteCatalogue.Flag, ScreenParts.IconPixels), palette.uiFuel)
                    .Anchored(Anchor.Left, new Vector2(0.36f, 0.1f), Vector2.Zero, new Vector2(70f, 70f)).GraphicOff().Get(out best),
                Widgets.Icon("barDistanceAdd", palette.sprites.Get(SpriteCatalogue.Car, ScreenParts.IconPixels), palette.uiText)
                    .Anchored(Anchor.Left, new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(112f, 56f)).Get(out car));
        fill.fillAmount = 0f;
        return bar;
    }

    /// <summary>The marker rides the track, so its y is the fuel left along it; the highlight glows behind the track.</summary>
    private static Node FuelBar(Palette palette, out Transform group, out Image fill, out RectTransform marker, out Image highlight) =>
        Widgets.Element("fuelBar").Anchored(Anchor.Left, new Vector2(50f, 160f), new Vector2(90f, 570f)).Keep(out group).Children(
            Widgets.Element("imgBarFuelAdd").Anchored(Anchor.Top, new Vector2(0f, 12f), new Vector2(70f, FuelLength + 24f))
                .Rounded(float.MaxValue, palette.uiGood.WithAlpha(0.75f)).Passive().GraphicOff().Get(out highlight),
            Widgets.Bar("Fuel Track", palette.uiTrack, palette.uiFuel, out fill, FillMethod.Vertical)
                .Anchored(Anchor.Top, Vector2.Zero, new Vector2(46f, FuelLength)).Child(
                    Widgets.Element("barFuelAdd").Anchored(Anchor.Bottom, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(76f, 18f))
                        .Pill(palette.uiText).Passive().Get(out marker)),
            Widgets.Icon("Fuel Can", palette.sprites.Get(SpriteCatalogue.FuelCan, ScreenParts.IconPixels), Color.White).Anchored(Anchor.Bottom, Vector2.Zero, new Vector2(90f, 90f)));

    /// <summary>The needle's holder takes the code's angles; the needle in it is turned to the dial's first mark.</summary>
    private static Node SpeedDial(Palette palette, Lettering words, out Transform arrow, out TextLabel speed, out TextLabel gear) =>
        Widgets.Element("Speed Dial").Anchored(Anchor.BottomRight, new Vector2(-30f, 40f), DialSize).Children(
            Widgets.Icon("Dial Back", palette.sprites.Get("dial back", name => SpritePainter.Circle(name, 256, Color.White)), palette.uiPanel).Filling(),
            Widgets.Icon("Dial", palette.sprites.Get(SpriteCatalogue.SpeedDial, 256), palette.uiAccent).Filling(14f),
            Widgets.Element("arrow").Filling(50f).Turned(0f, 180f, 0f).Keep(out arrow).Child(
                Widgets.Icon("Needle", palette.sprites.Get(SpriteCatalogue.SpeedNeedle, 256), palette.uiText).Filling().Turned(0f, 0f, NeedleRest)),
            words.Words("txtSpeed", "0", 80f, palette.uiText, out speed).Centred(new Vector2(0f, -64f), new Vector2(200f, 84f)),
            Widgets.Panel("Gear Panel", palette.uiTrack, 28f).Anchored(Anchor.Bottom, new Vector2(0f, 6f), new Vector2(164f, 56f)).Children(
                words.Caption("Gear Caption", "GEAR", 28f, palette.uiDim, TextAnchor.MiddleLeft).Anchored(Anchor.Left, new Vector2(18f, 0f), new Vector2(90f, 50f)),
                words.Words("txtGear", "1", 46f, palette.uiText, out gear).Anchored(Anchor.Right, new Vector2(-18f, 0f), new Vector2(50f, 56f))));

    /// <summary>
    /// The win's words in gold, high over the road where the out-of-fuel words never stand, with
    /// the news under them; they pop in from nothing when the day is won.
    /// </summary>
    private static Node WinBanner(Palette palette, Lettering words, out Transform banner) =>
        Widgets.Element("winBanner").Centred(new Vector2(0f, 470f), new Vector2(1040f, 330f)).Inactive().Keep(out banner).Children(
            words.Caption("txtWin", "YOU WIN", 200f, palette.uiAccent).Anchored(Anchor.Top, Vector2.Zero, new Vector2(1040f, 230f)),
            words.Caption("Win Words", "ROAD COMPLETE", 72f, palette.uiText).Anchored(Anchor.Bottom, Vector2.Zero, new Vector2(1040f, 100f)));

    /// <summary>The coin a hit sends to the money: it starts clear and small, and grows in as it flies.</summary>
    private static Transform Coin(Palette palette)
    {
        Widgets.Icon("Coin", palette.sprites.Get(SpriteCatalogue.Coin, ScreenParts.IconPixels), Color.White.WithAlpha(0f))
            .Centred(Vector2.Zero, new Vector2(96f, 96f)).Sized(CoinTemplateScale).Keep(out Transform coin).Build();
        return coin;
    }
}
