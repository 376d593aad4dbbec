using System.Numerics;
using Platform.Authoring;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Painting;

namespace GAME.Content;

/// <summary>
/// The faces of an on/off switch: a rounded track with a white knob, lit green with the knob
/// to the right when on, greyed with the knob to the left when off, so the state reads at a
/// glance without words.
/// </summary>
public static class SwitchFaces
{
    public static readonly Vector2 Size = new(220f, 110f);

    /// <summary>How far the knob sits in from the track's edge, in track heights.</summary>
    private const float KnobInset = 0.1f;

    public static Sprite Face(string name, Color track, bool on)
    {
        int width = (int)(Size.X * NodeGraphics.SpriteScale);
        int height = (int)(Size.Y * NodeGraphics.SpriteScale);
        float radius = height * (0.5f - KnobInset);
        float x = on ? width - height * 0.5f : height * 0.5f;
        var texture = SpritePainter.PaintedTexture(name, width, height, track, t =>
        {
            SpritePainter.FillRoundedRectangle(t, new Rect(0f, 0f, width, height), height * 0.5f, track);
            SpritePainter.FillCircle(t, new Vector2(x, height * 0.5f), radius, Color.White);
        });
        return new Sprite(texture, name);
    }
}
