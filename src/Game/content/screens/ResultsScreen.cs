using System.Numerics;
using GAME.UI.Code;
using Platform.Authoring;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Painting;

namespace GAME.Content;

/// <summary>
/// The end of a day: one panel with the day, the three counts against the day before, the
/// share of the road, the money and CONTINUE; a BEST badge on its corner for a new record. A
/// won day calls the road complete and says, under the money, that the new loop starts over.
/// The first day ends instead on a short word of praise.
/// Builds <see cref="ViewEndLevel"/> and fills its references as it makes them.
/// </summary>
public static class ResultsScreen
{
    private const float RowHeight = 110f;
    private const float RowPitch = 130f;
    private const float FirstRowTop = -230f;
    private const float Inset = 60f;

    public static Node Build(Palette palette)
    {
        var words = new Lettering(palette);
        var end = new ViewEndLevel();
        return Widgets.Canvas("ViewEndLevel", sortingOrder: 1).Children(
                ScreenParts.HiddenView("Results", out end.view).Child(
                    Widgets.Panel("Results Panel", palette.uiPanel, 56f).Centred(new Vector2(0f, 100f), new Vector2(920f, 1280f)).Children(
                        words.Words("txtDay", "day 1", 124f, palette.uiAccent, out end.txtDay).Row(-50f, 140f, Inset),
                        Row(0, "DISTANCE", "txtDst", "txtDstDif", palette, words, out end.txtDst, out end.txtDstDif),
                        Row(1, "OBSTACLES", "txtObs", "txtObsDif", palette, words, out end.txtObs, out end.txtObsDif),
                        Row(2, "ZOMBIES", "txtEnm", "txtEnmDif", palette, words, out end.txtEnm, out end.txtEnmDif),
                        words.Words("txtRoad", "ROAD DRIVEN", 46f, palette.uiDim, out end.txtRoad, TextAnchor.MiddleLeft).Row(-640f, 70f, Inset),
                        words.Words("txtPercent", "0%", 62f, palette.uiText, out end.txtPercent, TextAnchor.MiddleRight).Row(-640f, 70f, Inset),
                        Widgets.Bar("Road Track", palette.uiTrack, palette.uiAccent, out end.bar).Row(-722f, 52f, Inset),
                        Widgets.Element("Money").Row(-812f, 120f, Inset).Children(
                            Widgets.Icon("Money Coin", palette.sprites.Get(SpriteCatalogue.Coin, ScreenParts.IconPixels), Color.White).Centred(new Vector2(-160f, 0f), new Vector2(96f, 96f)),
                            words.Words("txtWallet", "total 0", 86f, palette.uiAccent, out end.txtWallet, TextAnchor.MiddleLeft)
                                .Anchored(Anchor.Center, new Vector2(0f, 0.5f), new Vector2(-95f, 0f), new Vector2(480f, 110f))),
                        words.Caption("Loop Reset Words", "UPGRADES AND COINS START AGAIN", 40f, palette.uiDim).Row(-948f, 64f, Inset)
                            .Inactive().Keep(out end.loopReset),
                        Widgets.Button("btnContinue", palette.uiAccent, out end.btnContinue).Anchored(Anchor.Bottom, new Vector2(0f, 56f), new Vector2(660f, 170f))
                            .PressedByKeys(end.btnContinue)
                            .Child(Widgets.Label("Continue Caption", "CONTINUE", 84f, palette.uiInk, bold: true).Filling()),
                        Widgets.Element("bestResult").Anchored(Anchor.TopRight, new Vector2(30f, 40f), new Vector2(250f, 110f)).Turned(0f, 0f, -14f)
                            .Pill(palette.uiFuel).Passive().Inactive().Keep(out end.bestResult)
                            .Child(words.Caption("Best Caption", "BEST", 70f, palette.uiText).Filling()))),
                ScreenParts.HiddenView("viewTutorialEnd", out end.viewTutorialEnd).Child(
                    Widgets.Panel("Tutorial End Panel", palette.uiPanel, 56f).Centred(new Vector2(0f, 200f), new Vector2(920f, 520f)).Children(
                        words.Caption("Tutorial End Title", "BOSS DOWN!", 120f, palette.uiAccent).Row(-70f, 140f, Inset),
                        words.Caption("Tutorial End Words", "Upgrade your car\nand drive further", 62f, palette.uiText).Row(-250f, 180f, Inset))),
                ScreenParts.Dimmer(Color.Clear, out end.imgDimm))
            .With(end);
    }

    /// <summary>One count of the day: what it is, how many, and the change since the day before.</summary>
    private static Node Row(int index, string caption, string valueName, string differenceName, Palette palette, Lettering words,
        out TextLabel value, out TextLabel difference) =>
        Widgets.Element(caption + " Row").Row(FirstRowTop - index * RowPitch, RowHeight, Inset).Children(
            words.Caption(caption + " Caption", caption, 50f, palette.uiDim, TextAnchor.MiddleLeft).Anchored(Anchor.Left, Vector2.Zero, new Vector2(400f, RowHeight)),
            words.Words(valueName, "0", 72f, palette.uiText, out value, TextAnchor.MiddleRight).Anchored(Anchor.Right, new Vector2(-190f, 0f), new Vector2(240f, RowHeight)),
            words.Words(differenceName, "0", 56f, Color.Red, out difference, TextAnchor.MiddleRight).Anchored(Anchor.Right, Vector2.Zero, new Vector2(170f, RowHeight)));
}
