using System.Numerics;
using GAME.UI.Code;
using Platform.Authoring;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Painting;

namespace GAME.Content;

/// <summary>
/// The settings panel that pops over the home screen: a title, a row per switch with its name
/// and its face, the version at the foot, a cross to close it. A dark veil behind the panel
/// takes the taps meant for the home screen while the panel is open.
/// Builds <see cref="SettingsView"/> and fills its references as it makes them.
/// </summary>
public static class SettingsPanel
{
    private const float Inset = 70f;
    private const float RowHeight = 130f;
    private const float RowPitch = 170f;
    private const float FirstRowTop = -250f;
    private const float VeilOpacity = 0.55f;

    public static Node Build(Palette palette)
    {
        var words = new Lettering(palette);
        var settings = new SettingsView
        {
            sprOn = palette.sprites.Get("switch on", name => SwitchFaces.Face(name, palette.uiGood, on: true)),
            sprOff = palette.sprites.Get("switch off", name => SwitchFaces.Face(name, palette.uiSkillOff, on: false)),
        };
        return Widgets.Canvas("SettingsView", sortingOrder: 3).Child(
                ScreenParts.HiddenView("Settings", out settings.view).Children(
                    Widgets.Element("Settings Veil").Filling().Picture(null, Color.Black.WithAlpha(VeilOpacity)),
                    Widgets.Panel("Settings Panel", palette.uiPanel, 56f).Centred(new Vector2(0f, 60f), new Vector2(860f, 1070f)).Children(
                        words.Caption("Settings Title", "SETTINGS", 104f, palette.uiAccent).Row(-60f, 130f, Inset),
                        Widgets.Button("btnClose", palette.uiFuel, out settings.btnClose).Anchored(Anchor.TopRight, new Vector2(-36f, -36f), new Vector2(110f, 110f))
                            .Child(Widgets.Icon("Close Cross", palette.sprites.Get(SpriteCatalogue.Cross, ScreenParts.IconPixels), palette.uiText).Filling(20f)),
                        Switch(0, "SOUND", "btnSounds", settings.sprOn, palette, words, out settings.btnSounds, out settings.imgSounds),
                        Switch(1, "MUSIC", "btnMusic", settings.sprOn, palette, words, out settings.btnMusic, out settings.imgMusic),
                        Switch(2, "HAPTICS", "btnHaptics", settings.sprOn, palette, words, out settings.btnHaptics, out settings.imgHaptics),
                        Switch(3, "QUALITY", "btnQuality", settings.sprOn, palette, words, out settings.btnQuality, out settings.imgQuality),
                        words.Words("txtVersion", "v", 44f, palette.uiDim, out settings.txtVersion).Anchored(Anchor.Bottom, new Vector2(0f, 40f), new Vector2(700f, 60f)))))
            .With(settings);
    }

    /// <summary>One switch: its name on the left, its face on the right, the face itself the button.</summary>
    private static Node Switch(int index, string caption, string name, Sprite face, Palette palette, Lettering words, out Button button, out Image image) =>
        Widgets.Element(caption + " Row").Row(FirstRowTop - index * RowPitch, RowHeight, Inset).Children(
            words.Caption(caption + " Caption", caption, 64f, palette.uiText, TextAnchor.MiddleLeft).Anchored(Anchor.Left, Vector2.Zero, new Vector2(440f, RowHeight)),
            Widgets.Element(name).Anchored(Anchor.Right, Vector2.Zero, SwitchFaces.Size).Picture(face, Color.White).Tappable(out button).Get(out image));
}
