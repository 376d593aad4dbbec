using System.Numerics;
using GAME.UI.Code;
using Platform.Authoring;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;
using Platform.UI.Painting;

namespace GAME.Content;

/// <summary>
/// The first day's lessons over the road and the pointers of the first upgrades. Nothing of it
/// covers the road but its words and pictures, and none of those takes a tap, except the
/// full-screen "tap to continue" while a lesson holds the game still. It draws above the HUD
/// and below the results and the home screen, whose fades cover it.
/// </summary>
public static class TutorialOverlay
{
    private const int SortingOrder = 1;
    private const float LessonWordsSize = 110f;
    private static readonly Vector2 LessonWordsAt = new(0f, 480f);
    private static readonly Vector2 LessonWordsBox = new(1040f, 160f);

    private static readonly Vector2 SwipeAt = new(0f, -60f);
    private const float DragTrackLength = 560f;
    private const float HandTravel = 230f;
    private const float HandDropBelowTrack = 85f;
    private static readonly Vector2 HandSize = new(200f, 200f);

    private static readonly Vector2 PointerSize = new(150f, 150f);
    private const float PointerGap = 16f;

    /// <summary>The fuel lesson's arrow and words stand just right of the top of the HUD's fuel bar, clear of the swipe lesson below.</summary>
    private static readonly Vector2 FuelArrowAt = new(160f, 330f);

    public static Node Build(Palette palette, ViewGame hud, ViewHome home)
    {
        var words = new Lettering(palette);
        return Widgets.Canvas("ViewTutorial", SortingOrder).Children(
                ScreenParts.HiddenView("Lessons", out var view).Children(
                    Swipe(palette, words).Keep(out SceneObject swipe),
                    Lesson("zombie", "HIT THE ZOMBIES", palette, words).Keep(out SceneObject zombie),
                    Lesson("obstacles", "SMASH THE CRATES", palette, words).Keep(out SceneObject obstacles),
                    Lesson("fist", "GRAB THE FIST", palette, words)
                        .Child(Widgets.Icon("Fist Icon", palette.sprites.Get(SpriteCatalogue.Fist, ScreenParts.IconPixels), palette.uiAccent)
                            .Centred(LessonWordsAt + new Vector2(0f, 170f), new Vector2(170f, 170f)))
                        .Keep(out SceneObject fist),
                    Fuel(palette, words).Keep(out SceneObject fuel),
                    Continue(palette, words, out var caption, out var control, out var button)),
                Pointer("stat1", 0, palette).Keep(out Transform stat1),
                Pointer("stat2", 1, palette).Keep(out Transform stat2))
            .With(out ViewTutorial tutorial, overlay =>
            {
                overlay.view = view;
                overlay.swipe = swipe;
                overlay.zombie = zombie;
                overlay.obstacles = obstacles;
                overlay.fist = fist;
                overlay.fuel = fuel;
                overlay.tapToContinue = caption;
                overlay.stat1 = stat1;
                overlay.stat2 = stat2;
                overlay.fuelBar = hud.fuelBar;
                overlay.rootGame = hud.fuelBar.parent;
                // Play is never held: a player who cannot pay for the hinted upgrade drives another day.
                overlay.buttons = [home.btnSkill0.btn, home.btnSkill1.btn, home.btnSkill2.btn, home.btnSkill3.btn, home.btnSettings];
                overlay.btnStat1 = home.btnSkill0.btn;
                overlay.btnStat2 = home.btnSkill1.btn;
            })
            .With<TutorialContinueLogic>(logic =>
            {
                logic.tutorial = tutorial;
                logic.control = control;
                logic.button = button;
            });
    }

    /// <summary>A lesson's words, high over the road so what they are about stays in sight below them.</summary>
    private static Node Lesson(string name, string text, Palette palette, Lettering words) =>
        Widgets.Element(name).Filling().Inactive()
            .Child(words.Caption(name + " Words", text, LessonWordsSize, palette.uiAccent).Centred(LessonWordsAt, LessonWordsBox));

    /// <summary>A hand dragging a finger along a track between two arrows, under the words.</summary>
    private static Node Swipe(Palette palette, Lettering words)
    {
        var handRest = new Vector2(0f, -HandDropBelowTrack);
        return Widgets.Element("swipe").Centred(SwipeAt, new Vector2(1040f, 480f)).Inactive().Children(
            words.Caption("Swipe Words", "SWIPE TO STEER", LessonWordsSize, palette.uiAccent).Centred(new Vector2(0f, 150f), LessonWordsBox),
            Widgets.Element("Drag Track").Centred(Vector2.Zero, new Vector2(DragTrackLength, 22f)).Pill(palette.uiText.WithAlpha(0.45f)).Passive(),
            Widgets.Icon("Drag Left", palette.sprites.Get(SpriteCatalogue.ArrowLeft, ScreenParts.IconPixels), palette.uiText)
                .Centred(new Vector2(-DragTrackLength * 0.5f - 50f, 0f), new Vector2(90f, 90f)),
            Widgets.Icon("Drag Right", palette.sprites.Get(SpriteCatalogue.ArrowRight, ScreenParts.IconPixels), palette.uiText)
                .Centred(new Vector2(DragTrackLength * 0.5f + 50f, 0f), new Vector2(90f, 90f)),
            Widgets.Icon("Hand", palette.sprites.Get(SpriteCatalogue.Hand, ScreenParts.IconPixels), Color.White).Centred(handRest, HandSize)
                .With<HintDragLogic>(drag =>
                {
                    drag.from = handRest - new Vector2(HandTravel, 0f);
                    drag.to = handRest + new Vector2(HandTravel, 0f);
                }));
    }

    /// <summary>An arrow pointing at the fuel bar, which the lesson lifts above the overlay, and the words beside it.</summary>
    private static Node Fuel(Palette palette, Lettering words) =>
        Widgets.Element("fuel").Filling().Inactive().Children(
            Widgets.Icon("Fuel Arrow", palette.sprites.Get(SpriteCatalogue.ArrowLeft, ScreenParts.IconPixels), palette.uiAccent)
                .Anchored(Anchor.Left, FuelArrowAt, new Vector2(120f, 120f)),
            words.Caption("Fuel Words", "PICK UP FUEL", 96f, palette.uiAccent, TextAnchor.MiddleLeft)
                .Anchored(Anchor.Left, FuelArrowAt + new Vector2(140f, 0f), new Vector2(740f, 140f)));

    /// <summary>
    /// The whole overlay as one clear button, with its caption low on the screen; Enter and
    /// Space press it too. Its logic switches it on only while a lesson holds the game still.
    /// </summary>
    private static Node Continue(Palette palette, Lettering words, out TextLabel caption, out SceneObject control, out Button button)
    {
        var node = Widgets.Element("Continue Lesson").Filling().Picture(null, Color.Clear).Tappable(out button).Inactive().Keep(out control)
            .Child(words.Words("tapToContinue", "TAP TO CONTINUE", 72f, palette.uiText, out caption).Anchored(Anchor.Bottom, new Vector2(0f, 520f), new Vector2(900f, 110f)));
        var pressed = button;
        return node.With<MainButtonKeyLogic>(key => key.button = pressed);
    }

    /// <summary>A pointer standing on the upgrade button, pointing down at it; it pulses from its tip.</summary>
    private static Node Pointer(string name, int skill, Palette palette) =>
        Widgets.Icon(name, palette.sprites.Get(SpriteCatalogue.Pointer, ScreenParts.IconPixels), palette.uiAccent)
            .Anchored(Anchor.Bottom, HomeScreen.SkillTop(skill) + new Vector2(0f, PointerGap), PointerSize).Inactive();
}
