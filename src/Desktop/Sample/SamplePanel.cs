/*
 * Builds the sample's canvas as one nested expression, catching the widgets that change at run
 * time in out variables and handing them to a SampleHud on the same canvas. The caller must still
 * set the returned hud's crate and car: its Update reads the crate, and a paint press reads the
 * car.
 */
using System.Numerics;
using GAME.Content;
using Platform.Authoring;
using Platform.Scenes;
using Platform.UI;

namespace Desktop.Sample;

/// <summary>
/// The sample's interface on the 1080 x 1920 reference canvas: a title panel with the crate's
/// height bar and the paint-job count at the top, the paint button at the bottom.
/// </summary>
internal static class SamplePanel
{
    /// <summary>
    /// Input scripts tap objects by name, so renaming this breaks any script that taps the button.
    /// </summary>
    public const string ButtonName = "btnSample";

    private const float Inset = 60f;
    /// <summary>
    /// On the 1080-wide reference canvas, 960 leaves 120 units of side margin in total. The lowest
    /// row starts at -362 and is 64 * 1.2 = 76.8 high, ending at 438.8, just inside 440.
    /// </summary>
    private static readonly Vector2 PanelSize = new(960f, 440f);
    private static readonly Vector2 ButtonSize = new(700f, 170f);

    public static SampleHud Build(Scene scene, Palette palette)
    {
        scene.Add(Widgets.Canvas("Canvas").Children(
            Widgets.Panel("Panel", palette.uiPanel, 44f).Anchored(Anchor.Top, new Vector2(0f, -70f), PanelSize).Children(
                Widgets.Label("Title", "DUSTLINE", 124f, palette.uiText, bold: true).Row(-36f, 124f * 1.2f, Inset),
                Widgets.Label("Subtitle", "engine sample", 50f, palette.uiDim).Row(-156f, 50f * 1.2f, Inset),
                Widgets.Label("Height Caption", "CRATE HEIGHT", 40f, palette.uiDim, TextAnchor.MiddleLeft).Row(-232f, 40f * 1.2f, Inset),
                Widgets.Bar("Height Track", palette.uiTrack, palette.uiAccent, out var heightFill).Row(-290f, 40f, Inset),
                Widgets.Label("Paint Jobs Caption", "PAINT JOBS", 40f, palette.uiDim, TextAnchor.MiddleLeft).Row(-370f, 40f * 1.2f, Inset),
                Widgets.Label("Paint Jobs", "", 64f, palette.uiText, TextAnchor.MiddleRight, bold: true).Row(-362f, 64f * 1.2f, Inset)
                    .Get(out TextLabel paintJobs)),
            Widgets.Button(ButtonName, palette.uiAccent, out var paint).Anchored(Anchor.Bottom, new Vector2(0f, 120f), ButtonSize)
                .Child(Widgets.Label("Label", "", 62f, palette.uiInk, bold: true).Filling().Get(out TextLabel caption)))
            .With(out SampleHud hud, h =>
            {
                // SampleHud.Awake subscribes to the button and fills both labels, which start
                // empty, so these references must be set before it runs.
                h.paintButton = paint;
                h.buttonLabel = caption;
                h.paintJobsLabel = paintJobs;
                h.heightFill = heightFill;
            }));
        return hud;
    }
}
