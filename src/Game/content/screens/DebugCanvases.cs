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
        var readout = Widgets.Canvas("Cheat Readout", SortingOrder).Get(out Canvas readoutCanvas).Child(
            Widgets.Panel("Readout Panel", palette.uiPanel, 24f).Anchored(Anchor.Left, new Vector2(24f, 120f), ReadoutSize).Children(
                Row(0, "SPEED", palette, out var speed),
                Row(1, "GEAR", palette, out var gear),
                Row(2, "FUEL", palette, out var fuel),
                Row(3, "DISTANCE", palette, out var distance),
                Row(4, "TIME SCALE", palette, out var timeScale)));
        readoutCanvas.enabled = false;

        var cheats = Widgets.Canvas("Cheat Buttons", SortingOrder).Get(out Canvas cheatsCanvas).Children(
            CheatButton("btnCheatMoney", "+" + CheatButtonsLogic.MoneyGift, 0, palette, out var money),
            CheatButton("btnCheatFinish", "END DAY", 1, palette, out var finish));
        cheatsCanvas.enabled = false;

        // The frame rate is drawn without a canvas; its own object names it among the screens.
        var frameRate = Scenery.Empty("FPSDisplay").With<FPSDisplay>(out var fps, f => f.setTo60FPS = true);

        return Scenery.Empty("Debug").Children(readout, cheats, frameRate)
            .With<CheatMenu>(out var menu, m =>
            {
                m.canvas = readoutCanvas;
                m.canvas2 = cheatsCanvas;
                // Both start hidden, so the first F2 shows the buttons instead of hiding what is already hidden.
                m.flag2 = true;
            })
            .With<DebugKeysLogic>(keys =>
            {
                keys.cheatMenu = menu;
                keys.fpsDisplay = fps;
            })
            .With<DebugReadoutLogic>(r =>
            {
                r.canvas = readoutCanvas;
                r.txtSpeed = speed;
                r.txtGear = gear;
                r.txtFuel = fuel;
                r.txtDistance = distance;
                r.txtTimeScale = timeScale;
            })
            .With<CheatButtonsLogic>(c =>
            {
                c.btnMoney = money;
                c.btnFinish = finish;
            });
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
