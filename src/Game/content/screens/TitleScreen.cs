using System.Numerics;
using GAME.UI.Code;
using Platform.Authoring;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Painting;

namespace GAME.Content;

/// <summary>
/// The title a launch opens on: the game's name over a painted desert sky, above every screen,
/// so the first thing a player sees is the game and not the scene being set up behind it. The
/// sky runs past the canvas on every side, so a window of any shape is covered to its edges.
/// Nothing on it takes a tap. Its painted pictures are switched on by the title once the first frame is out.
/// Builds <see cref="ViewTitle"/> and fills its references as it makes them.
/// </summary>
public static class TitleScreen
{
    /// <summary>Over the settings panel, under the developer's overlays, which are built after it.</summary>
    private const int SortingOrder = 4;

    /// <summary>How far the cover runs past the canvas: more than any window's spare side.</summary>
    private const float Bleed = 4000f;

    private const float CanvasHeight = 1920f;

    /// <summary>Where sky meets sand, as a share of the canvas from its top.</summary>
    private const float HorizonShare = 0.62f;

    private const float WordmarkWidth = 960f;
    private static readonly Vector2 WordmarkPlace = new(0f, 170f);

    public static Node Build(Palette palette)
    {
        var wordmark = palette.sprites.Get(Wordmark.SpriteName, _ => Wordmark.Paint(palette));
        var cover = palette.sprites.Get("title cover", name => Cover(name, palette));
        float horizon = MathF.Round(CanvasHeight * HorizonShare);
        var title = new ViewTitle();
        return Widgets.Canvas("ViewTitle", SortingOrder).Group(out title.group).Children(
                Widgets.Element("Cover Sky").Row(Bleed, Bleed, -Bleed).Picture(null, palette.skyTop).Passive(),
                Widgets.Element("Cover Sand").Row(-CanvasHeight, Bleed, -Bleed).Picture(null, palette.sand.color).Passive(),
                // Plain colours, drawn without a texture, until the painted sky comes in over them.
                Widgets.Element("Cover Plain Sky").Row(0f, horizon, -Bleed).Picture(null, Color.Lerp(palette.skyTop, palette.horizon, 0.5f)).Passive(),
                Widgets.Element("Cover Plain Sand").Row(-horizon, CanvasHeight - horizon, -Bleed).Picture(null, Color.Lerp(palette.sandFar.color, palette.sand.color, 0.5f)).Passive(),
                Widgets.Element("imgCover").Row(0f, CanvasHeight, -Bleed).Picture(cover, Color.White).Passive().GraphicOff().Get(out title.imgCover),
                Widgets.Icon("imgWordmark", wordmark, Color.White).Centred(WordmarkPlace, new Vector2(WordmarkWidth, WordmarkWidth * Wordmark.Aspect))
                    .GraphicOff().Get(out title.imgWordmark))
            .With(title);
    }

    /// <summary>The sky from its blue overhead to the haze at the horizon, then the sand from the far dunes to the near.</summary>
    private static Sprite Cover(string name, Palette palette)
    {
        const int Width = 8;
        const int Height = 256;
        // On a row boundary, so no row is half painted by each fill and left see-through.
        float horizon = MathF.Round(Height * HorizonShare);
        var texture = SpritePainter.PaintedTexture(name, Width, Height, palette.skyTop, t =>
        {
            SpritePainter.FillRoundedRectangle(t, new Rect(-1f, -1f, Width + 2f, horizon + 1f), 0f, palette.skyTop, palette.horizon);
            SpritePainter.FillRoundedRectangle(t, new Rect(-1f, horizon, Width + 2f, Height - horizon + 1f), 0f, palette.sandFar.color, palette.sand.color);
        });
        return new Sprite(texture, name);
    }
}
