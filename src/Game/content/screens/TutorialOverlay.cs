using System.Numerics;
using GAME.UI.Code;
using Platform.Authoring;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;
using Platform.UI.Painting;
using SERVICES.Stats;

namespace GAME.Content;

/// <summary>
/// The first day's lessons over the road and the pointers of the first upgrades. Nothing of it
/// covers the road but its words and pictures, and none of those takes a tap, except the
/// full-screen "tap to continue" while a lesson holds the game still. It draws above the HUD
/// and below the results and the home screen, whose fades cover it.
/// Builds <see cref="ViewTutorial"/> and fills its references as it makes them.
/// </summary>
public static class TutorialOverlay
{
    private const int SortingOrder = 1;

    // Every lesson's words stand in one place, high over the road: below them the car drives in
    // the lower middle of the screen, with the speed dial at its bottom right, and what the lesson
    // is about comes up the road between the words and the car.
    private const float LessonWordsSize = 110f;
    private static readonly Vector2 LessonWordsAt = new(0f, 580f);
    private static readonly Vector2 LessonWordsBox = new(1040f, 160f);

    /// <summary>Just under the lesson's words, read with them, well above the car.</summary>
    private static readonly Vector2 ContinueAt = new(0f, 460f);
    private static readonly Vector2 ContinueBox = new(900f, 96f);
    private const float ContinueSize = 64f;

    /// <summary>The drag track between the words and the car, the hand hanging from it.</summary>
    private static readonly Vector2 DragTrackAt = new(0f, 300f);
    private const float DragTrackLength = 560f;
    private const float HandTravel = 230f;
    private const float HandDropBelowTrack = 85f;
    private static readonly Vector2 HandSize = new(200f, 200f);

    private static readonly Vector2 PointerSize = new(150f, 150f);
    private const float PointerGap = 16f;

    /// <summary>The fuel lesson's arrow stands just right of the top of the HUD's fuel bar.</summary>
    private static readonly Vector2 FuelArrowAt = new(160f, 330f);

    public static Node Build(Palette palette, ViewGame hud, ViewHome home)
    {
        var words = new Lettering(palette);
        var skills = home.skillButtons;
        var tutorial = new ViewTutorial
        {
            fuelBar = hud.fuelBar,
            rootGame = hud.fuelBar.parent,
            // Play is never held: a player who cannot pay for the hinted upgrade drives another day.
            buttons = [.. skills.Select(skill => skill.btn), home.btnSettings, home.picker.btnCarPrev, home.picker.btnCarNext],
            btnStat1 = skills[StatUpgrades.fuel.index].btn,
            btnStat2 = skills[StatUpgrades.power.index].btn,
        };
        var continueLogic = new TutorialContinueLogic { tutorial = tutorial };
        return Widgets.Canvas("ViewTutorial", SortingOrder).Children(
                ScreenParts.HiddenView("Lessons", out tutorial.view).Children(
                    Swipe(palette, words).Keep(out tutorial.swipe),
                    Lesson("zombie", "HIT THE ZOMBIES", palette, words).Keep(out tutorial.zombie),
                    Lesson("obstacles", "SMASH THE CRATES", palette, words).Keep(out tutorial.obstacles),
                    Lesson("fist", "GRAB THE FIST", palette, words)
                        .Child(Widgets.Icon("Fist Icon", palette.sprites.Get(SpriteCatalogue.Fist, ScreenParts.IconPixels), palette.uiAccent)
                            .Centred(LessonWordsAt + new Vector2(0f, 170f), new Vector2(170f, 170f)))
                        .Keep(out tutorial.fist),
                    Fuel(palette, words).Keep(out tutorial.fuel),
                    Continue(palette, words, out tutorial.tapToContinue, out continueLogic.control, out continueLogic.button)),
                Pointer("stat1", StatUpgrades.fuel, palette).Keep(out tutorial.stat1),
                Pointer("stat2", StatUpgrades.power, palette).Keep(out tutorial.stat2))
            .With(tutorial)
            .With(continueLogic);
    }

    /// <summary>A lesson's words, high over the road so what they are about stays in sight below them.</summary>
    private static Node Lesson(string name, string text, Palette palette, Lettering words) =>
        Widgets.Element(name).Filling().Inactive().Child(LessonWords(name + " Words", text, palette, words));

    private static Node LessonWords(string name, string text, Palette palette, Lettering words) =>
        words.Caption(name, text, LessonWordsSize, palette.uiAccent).Centred(LessonWordsAt, LessonWordsBox);

    /// <summary>A hand dragging a finger along a track between two arrows, under the words.</summary>
    private static Node Swipe(Palette palette, Lettering words)
    {
        var handRest = DragTrackAt - new Vector2(0f, HandDropBelowTrack);
        return Widgets.Element("swipe").Filling().Inactive().Children(
            LessonWords("Swipe Words", "SWIPE TO STEER", palette, words),
            Widgets.Element("Drag Track").Centred(DragTrackAt, new Vector2(DragTrackLength, 22f)).Pill(palette.uiText.WithAlpha(0.45f)).Passive(),
            Widgets.Icon("Drag Left", palette.sprites.Get(SpriteCatalogue.ArrowLeft, ScreenParts.IconPixels), palette.uiText)
                .Centred(DragTrackAt - new Vector2(DragTrackLength * 0.5f + 50f, 0f), new Vector2(90f, 90f)),
            Widgets.Icon("Drag Right", palette.sprites.Get(SpriteCatalogue.ArrowRight, ScreenParts.IconPixels), palette.uiText)
                .Centred(DragTrackAt + new Vector2(DragTrackLength * 0.5f + 50f, 0f), new Vector2(90f, 90f)),
            Widgets.Icon("Hand", palette.sprites.Get(SpriteCatalogue.Hand, ScreenParts.IconPixels), Color.White).Centred(handRest, HandSize)
                .With<HintDragLogic>(drag =>
                {
                    drag.from = handRest - new Vector2(HandTravel, 0f);
                    drag.to = handRest + new Vector2(HandTravel, 0f);
                }));
    }

    /// <summary>The words where every lesson has them, and an arrow at the fuel bar, which the lesson lifts above the overlay.</summary>
    private static Node Fuel(Palette palette, Lettering words) =>
        Widgets.Element("fuel").Filling().Inactive().Children(
            LessonWords("Fuel Words", "PICK UP FUEL", palette, words),
            Widgets.Icon("Fuel Arrow", palette.sprites.Get(SpriteCatalogue.ArrowLeft, ScreenParts.IconPixels), palette.uiAccent)
                .Anchored(Anchor.Left, FuelArrowAt, new Vector2(120f, 120f)));

    /// <summary>
    /// The whole overlay as one clear button, with its caption under the lesson's words; Enter
    /// and Space press it too. Its logic switches it on only while a lesson holds the game still.
    /// </summary>
    private static Node Continue(Palette palette, Lettering words, out TextLabel caption, out SceneObject control, out Button button)
    {
        var node = Widgets.Element("Continue Lesson").Filling().Picture(null, Color.Clear).Tappable(out button).Inactive().Keep(out control)
            .Child(words.Words("tapToContinue", "TAP TO CONTINUE", ContinueSize, palette.uiText, out caption).Centred(ContinueAt, ContinueBox));
        return node.PressedByKeys(button);
    }

    /// <summary>A pointer standing on the upgrade button, pointing down at it; it pulses from its tip.</summary>
    private static Node Pointer(string name, StatUpgrade upgrade, Palette palette) =>
        Widgets.Icon(name, palette.sprites.Get(SpriteCatalogue.Pointer, ScreenParts.IconPixels), palette.uiAccent)
            .Anchored(Anchor.Bottom, HomeScreen.SkillTop(upgrade) + new Vector2(0f, PointerGap), PointerSize).Inactive();
}
