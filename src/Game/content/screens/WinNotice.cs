using System.Numerics;
using GAME.UI.Code;
using Platform.Authoring;
using Platform.UI;

namespace GAME.Content;

/// <summary>
/// The word on the home screen after a loop is won: what the win started again and what stays,
/// the car it brought into the garage and the look of the road ahead.
/// It stands over the garage door, clear of the money, the car and the upgrades, and never
/// takes a tap.
/// </summary>
public static class WinNotice
{
    public static Node Build(Palette palette)
    {
        var words = new Lettering(palette);
        var notice = new WinNoticeLogic();
        return Widgets.Element("winNotice").Filling().Child(
                Widgets.Panel("Win Notice Panel", palette.uiPanel, 56f).Centred(new Vector2(0f, 470f), new Vector2(900f, 460f))
                    .Group(out notice.group, alpha: 0f).Inactive().Keep(out notice.panel).Children(
                        words.Caption("Win Notice Title", "THE ROAD IS YOURS!", 92f, palette.uiAccent).Row(-40f, 120f, 30f),
                        words.Caption("Win Notice Words", "Upgrades and coins start again.\nYour best distance and days stay.", 52f, palette.uiText)
                            .Row(-170f, 150f, 30f),
                        words.Words("txtWinNews", "", 46f, palette.uiAccent, out notice.txtWinNews).Row(-330f, 110f, 30f)))
            .With(notice);
    }
}
