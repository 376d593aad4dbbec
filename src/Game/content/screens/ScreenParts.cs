using System.Numerics;
using GAME.UI.Code;
using Platform.Authoring;
using Platform.Rendering;
using Platform.UI;

namespace GAME.Content;

/// <summary>Pieces every screen uses: its black fade, pictures painted for the screens, images that wait to be switched on.</summary>
public static class ScreenParts
{
    /// <summary>Pictures of the catalogue are painted at this many pixels a side; mipmaps take them down.</summary>
    public const int IconPixels = 128;

    /// <summary>A full-screen black that fades the screen in and out; it never takes a tap.</summary>
    public static Node Dimmer(Color start, out Image dimm) =>
        Widgets.Element("imgDimm").Filling().Picture(null, start).Passive().Get(out dimm);

    /// <summary>Drawn only once the code switches it on: a marker, a highlight.</summary>
    public static Node GraphicOff(this Node node)
    {
        foreach (var graphic in node.sceneObject.GetComponents<Graphic>()) graphic.enabled = false;
        return node;
    }

    /// <summary>A screen's panel that shows and hides itself; it starts hidden.</summary>
    public static Node HiddenView(string name, out AnimatedView view) =>
        Widgets.Element(name).Filling().Inactive().With(out view);

    /// <summary>A screen's main button, which Enter and Space press too.</summary>
    public static Node PressedByKeys(this Node node, Button button) => node.With<MainButtonKeyLogic>(key => key.button = button);

    /// <summary>Centred in its parent, offset by position.</summary>
    public static Node Centred(this Node node, Vector2 position, Vector2 size) => node.Anchored(Anchor.Center, position, size);
}
