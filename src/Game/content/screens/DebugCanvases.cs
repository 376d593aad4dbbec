using System.Numerics;
using GAME.UI.Code;
using Platform.Authoring;
using Platform.Rendering;
using Platform.UI;

namespace GAME.Content;

/// <summary>
/// The developer's overlays, above every screen and all switched off at launch: the live
/// numbers of a run down the left edge, two cheat buttons down the right, and the frame rate
/// in the corner. F1, F2 and F3 switch them.
/// </summary>
public static class DebugCanvases
{
    private const int SortingOrder = 4;
    private const float RowHeight = 64f;
    private const float LabelSize = 46f;
    private static readonly Vector2 ReadoutSize = new(420f, 5 * RowHeight + 40f);
    private static readonly Vector2 CheatButtonSize = new(340f, 110f);

    public static Node Build(Palette palette)
    {
        // Both start hidden, so the first F2 shows the buttons instead of hiding what is already hidden.
        var menu = new CheatMenu { flag2 = true };
        var keys = new DebugKeysLogic { cheatMenu = menu };
        var readout = new DebugReadoutLogic();
        var cheats = new CheatButtonsLogic();
        return Scenery.Empty("Debug").Children(
                Widgets.Canvas("Cheat Readout", SortingOrder).SwitchedOff(out menu.canvas).Get(out readout.canvas).Child(
                    Widgets.Panel("Readout Panel", palette.uiPanel, 24f).Anchored(Anchor.Left, new Vector2(24f, 120f), ReadoutSize).Children(
                        Row(0, "SPEED", palette, out readout.txtSpeed),
                        Row(1, "GEAR", palette, out readout.txtGear),
                        Row(2, "FUEL", palette, out readout.txtFuel),
                        Row(3, "DISTANCE", palette, out readout.txtDistance),
                        Row(4, "TIME SCALE", palette, out readout.txtTimeScale))),
                Widgets.Canvas("Cheat Buttons", SortingOrder).SwitchedOff(out menu.canvas2).Children(
                    CheatButton("btnCheatMoney", "+" + CheatButtonsLogic.MoneyGift, 0, palette, out cheats.btnMoney),
                    CheatButton("btnCheatFinish", "END DAY", 1, palette, out cheats.btnFinish)),
                // The frame rate is drawn without a canvas; its own object names it among the screens.
                Scenery.Empty("FPSDisplay").With(out keys.fpsDisplay, f => f.setTo60FPS = true))
            .With(menu)
            .With(keys)
            .With(readout)
            .With(cheats);
    }

    /// <summary>A canvas that stays hidden until its key brings it up.</summary>
    private static Node SwitchedOff(this Node canvasNode, out Canvas canvas)
    {
        canvasNode.Get(out canvas);
        canvas.enabled = false;
        return canvasNode;
    }

    private static Node Row(int index, string caption, Palette palette, out TextLabel value) =>
        Widgets.Element(caption + " Row").Row(-20f - index * RowHeight, RowHeight, 24f).Children(
            Widgets.Label(caption + " Caption", caption, LabelSize, palette.uiDim, TextAnchor.MiddleLeft, bold: true).Filling(),
            Widgets.Label(caption + " Value", "0", LabelSize, palette.uiText, TextAnchor.MiddleRight, bold: true).Filling().Get(out value));

    private static Node CheatButton(string name, string caption, int index, Palette palette, out Button button) =>
        Widgets.Button(name, palette.uiAccent, out button)
            .Anchored(Anchor.Right, new Vector2(-24f, 180f - index * (CheatButtonSize.Y + 24f)), CheatButtonSize)
            .Child(Widgets.Label(name + " Caption", caption, 52f, palette.uiInk, bold: true).Filling());
}
