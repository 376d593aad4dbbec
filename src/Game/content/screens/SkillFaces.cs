using System.Numerics;
using Platform.Authoring;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Painting;

namespace GAME.Content;

/// <summary>
/// The faces of the upgrade buttons: a raised tile, lit from above, standing on a darker lip
/// so it reads as a key to press. They carry their own colours.
/// </summary>
public static class SkillFaces
{
    private const float Radius = 30f;
    private const float Lip = 14f;
    private const float RimInset = 9f;
    private const float RimWidth = 5f;

    public static Sprite Face(string name, Color color, Vector2 size)
    {
        int width = (int)(size.X * NodeGraphics.SpriteScale);
        int height = (int)(size.Y * NodeGraphics.SpriteScale);
        float radius = Radius * NodeGraphics.SpriteScale;
        float lip = Lip * NodeGraphics.SpriteScale;
        var texture = SpritePainter.PaintedTexture(name, width, height, color, t =>
        {
            SpritePainter.FillRoundedRectangle(t, new Rect(0f, lip, width, height - lip), radius, Shade(color, 0.55f));
            SpritePainter.FillRoundedRectangle(t, new Rect(0f, 0f, width, height - lip), radius, Tint(color, 0.25f), color);
        });
        return new Sprite(texture, name);
    }

    /// <summary>The face of a finished upgrade: the same tile, framed by a bright rim just inside its edge, like a plaque.</summary>
    public static Sprite Done(string name, Color color, Color rim, Vector2 size)
    {
        int width = (int)(size.X * NodeGraphics.SpriteScale);
        int height = (int)(size.Y * NodeGraphics.SpriteScale);
        float radius = Radius * NodeGraphics.SpriteScale;
        float lip = Lip * NodeGraphics.SpriteScale;
        float inset = RimInset * NodeGraphics.SpriteScale;
        float rimWidth = RimWidth * NodeGraphics.SpriteScale;
        var texture = SpritePainter.PaintedTexture(name, width, height, color, t =>
        {
            var top = new Rect(0f, 0f, width, height - lip);
            SpritePainter.FillRoundedRectangle(t, new Rect(0f, lip, width, height - lip), radius, Shade(color, 0.55f));
            SpritePainter.FillRoundedRectangle(t, top, radius, Tint(color, 0.3f), color);
            var frame = Inset(top, inset);
            SpritePainter.FillRoundedRectangle(t, frame, radius - inset, rim);
            SpritePainter.FillRoundedRectangle(t, Inset(frame, rimWidth), radius - inset - rimWidth, Tint(color, 0.15f), Shade(color, 0.9f));
        });
        return new Sprite(texture, name);
    }

    private static Rect Inset(Rect r, float by) => new(r.x + by, r.y + by, r.width - 2f * by, r.height - 2f * by);

    private static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, 1f);

    private static Color Tint(Color c, float k) => Color.Lerp(c, Color.White, k) with { a = 1f };
}
