using GAME.Content;
using Game.Tests.Fixtures;
using GAME.UI.Code;
using Platform.Authoring;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Content;

/// <summary>
/// Every screen is built as the game builds it, and none of its own components leaves a
/// reference empty: a part its tree made but never handed to the code is named with its screen
/// and field, instead of surfacing later as a null dereference somewhere else.
/// </summary>
public class ScreenReferenceTests
{
    /// <summary>Each screen by its object's name; the lessons reach into the HUD and the home screen, so those are built for them.</summary>
    private static readonly Dictionary<string, Func<Palette, Node>> Builders = new()
    {
        ["ViewGame"] = palette => RunHud.Build(palette, out _),
        ["ViewTutorial"] = palette =>
        {
            RunHud.Build(palette, out var hud);
            HomeScreen.Build(palette, out var home);
            return TutorialOverlay.Build(palette, hud, home);
        },
        ["ViewEndLevel"] = ResultsScreen.Build,
        ["ViewHome"] = palette => HomeScreen.Build(palette, out _),
        ["SettingsView"] = SettingsPanel.Build,
        ["ViewTitle"] = TitleScreen.Build,
        ["Debug"] = DebugCanvases.Build,
    };

    public static TheoryData<string> ScreenNames => new(Builders.Keys);

    [Fact]
    public void The_screens_built_here_are_the_game_s_screens()
    {
        var run = GameRun.Start().Frames(1);
        var root = run.scene.Find("Screens").transform;

        var names = Enumerable.Range(0, root.childCount).Select(i => root.GetChild(i).name);

        Assert.Equal(Builders.Keys.Order(), names.Order());
    }

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void A_screen_hands_each_of_its_parts_to_its_components(string screen)
    {
        var built = Builders[screen](new Palette()).Build();

        Assert.Equal(screen, built.name);
        Assert.Empty(EmptyReferencesOf(built));
    }

    [Fact]
    public void A_screen_that_keeps_one_of_its_parts_to_itself_is_named_with_that_field()
    {
        var built = SignScreen().Build();

        Assert.Equal(new[] { "Sign: SignView.txtTitle" }, EmptyReferencesOf(built));
    }

    /// <summary>A small screen whose title label goes to a local and never reaches its view.</summary>
    private static Node SignScreen()
    {
        var view = new SignView();
        return Widgets.Canvas("Sign").Children(
                Widgets.Button("btnOk", Color.White, out view.btnOk),
                Widgets.Label("txtTitle", "SIGN", 40f, Color.White).Get(out TextLabel _))
            .With(view);
    }

    public sealed class SignView : Component
    {
        public Button btnOk;
        public TextLabel txtTitle;
    }

    /// <summary>The engine's widgets may rightly leave a picture empty; the game's and this test's own components may not.</summary>
    private static List<string> EmptyReferencesOf(SceneObject screen) => UnsetReferences.Under(screen, screen.name, IsOwn).ToList();

    private static bool IsOwn(Component component)
    {
        var assembly = component.GetType().Assembly;
        return assembly == typeof(ViewHome).Assembly || assembly == typeof(ScreenReferenceTests).Assembly;
    }
}
