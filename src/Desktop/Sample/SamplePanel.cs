using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Desktop.Sample;

/// <summary>
/// Lays out the sample's interface on the 1080 x 1920 reference canvas: a title panel with the
/// crate's height bar and the paint-job count at the top, the paint button at the bottom.
/// </summary>
internal static class SamplePanel
{
    public const string ButtonName = "btnSample";

    /// <summary>
    /// Sprites are painted at half the reference size, which is one texel per pixel in the
    /// default 540 x 960 window, and at the element's own proportions, so corners stay round.
    /// </summary>
    private const float SpriteScale = 0.5f;

    private const float Inset = 60f;
    private static readonly Vector2 PanelSize = new(960f, 440f);
    private static readonly Vector2 BarSize = new(PanelSize.X - Inset * 2f, 40f);
    private static readonly Vector2 ButtonSize = new(700f, 170f);

    public static SampleHud Build(Scene scene)
    {
        var canvasObject = scene.CreateObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var hud = canvasObject.AddComponent<SampleHud>();

        var panel = Element(canvasObject, "Panel", new Vector2(0.5f, 1f), new Vector2(0f, -70f), PanelSize);
        AddRoundedImage(panel, 44f, SamplePalette.PanelBack, PanelSize);

        Text(panel, "Title", "DUSTLINE", -36f, 124f, SamplePalette.PanelText, TextAnchor.MiddleCenter, bold: true);
        Text(panel, "Subtitle", "engine sample", -156f, 50f, SamplePalette.PanelDim, TextAnchor.MiddleCenter, bold: false);

        Text(panel, "Height Caption", "CRATE HEIGHT", -232f, 40f, SamplePalette.PanelDim, TextAnchor.MiddleLeft, bold: false);
        var track = Row(panel, "Height Track", -290f, BarSize.Y);
        AddRoundedImage(track, 20f, SamplePalette.BarTrack, BarSize);
        var fillImage = AddRoundedImage(Filling(track, "Height Fill"), 20f, SamplePalette.BarFill, BarSize);
        fillImage.fillMethod = FillMethod.Horizontal;

        Text(panel, "Paint Jobs Caption", "PAINT JOBS", -370f, 40f, SamplePalette.PanelDim, TextAnchor.MiddleLeft, bold: false);
        var jobs = Text(panel, "Paint Jobs", "", -362f, 64f, SamplePalette.PanelText, TextAnchor.MiddleRight, bold: true);

        var buttonObject = Element(canvasObject, ButtonName, new Vector2(0.5f, 0f), new Vector2(0f, 120f), ButtonSize);
        var face = AddRoundedImage(buttonObject, ButtonSize.Y * 0.5f, SamplePalette.ButtonFace, ButtonSize);
        var button = buttonObject.AddComponent<Button>();
        button.targetGraphic = face;
        var labelText = Filling(buttonObject, "Label").AddComponent<TextLabel>();
        labelText.fontSize = 62f;
        labelText.bold = true;
        labelText.color = SamplePalette.ButtonText;
        // The face takes the taps; the words on it are decoration.
        labelText.raycastTarget = false;

        hud.paintButton = button;
        hud.buttonLabel = labelText;
        hud.paintJobsLabel = jobs;
        hud.heightFill = fillImage;
        return hud;
    }

    /// <summary>An element hanging from one anchor point of its parent, its pivot on that point.</summary>
    private static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = parent.AddChild(name);
        var rect = obj.AddComponent<RectTransform>();
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return obj;
    }

    /// <summary>An element covering the whole of its parent.</summary>
    private static SceneObject Filling(SceneObject parent, string name)
    {
        var obj = Element(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        obj.GetComponent<RectTransform>().anchorMax = Vector2.One;
        return obj;
    }

    /// <summary>A strip across the panel, inset from both sides, hanging this far below its top.</summary>
    private static SceneObject Row(SceneObject panel, string name, float top, float height)
    {
        var obj = panel.AddChild(name);
        var rect = obj.AddComponent<RectTransform>();
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(1f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.anchoredPosition = new Vector2(0f, top);
        rect.sizeDelta = new Vector2(-Inset * 2f, height);
        return obj;
    }

    private static TextLabel Text(SceneObject panel, string name, string text, float top, float size, Color color, TextAnchor alignment, bool bold)
    {
        var label = Row(panel, name, top, size * 1.2f).AddComponent<TextLabel>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.bold = bold;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A white rounded sprite tinted by the image's colour; size is the element's size in reference units.</summary>
    private static Image AddRoundedImage(SceneObject obj, float radius, Color color, Vector2 size)
    {
        var image = obj.AddComponent<Image>();
        int width = Math.Max(1, (int)MathF.Round(size.X * SpriteScale));
        int height = Math.Max(1, (int)MathF.Round(size.Y * SpriteScale));
        image.sprite = SpritePainter.RoundedRectangle(obj.name, width, height, radius * SpriteScale, Color.White);
        image.color = color;
        return image;
    }
}
