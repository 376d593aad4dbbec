using System.Text.Json.Nodes;
using CORE;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace GAME.Content;

/// <summary>
/// What the screens show, so a headless run can be judged without a picture: per screen, every
/// text label's words, colour and whether it is drawn, and every image's fill, picture, colour and
/// whether it is drawn, each by its object's name. A name used twice in one screen is written
/// the second time by its path from the screen.
/// </summary>
public static class ScreensDump
{
    public static JsonObject Capture()
    {
        var screens = new JsonObject();
        Component[] views = [ServiceLocator.viewHome, ServiceLocator.viewGame, ServiceLocator.viewEndLevel, ServiceLocator.viewTutorial];
        foreach (var view in views)
        {
            if (view?.sceneObject == null) continue;
            screens[view.sceneObject.name] = Screen(view);
        }
        return screens;
    }

    private static JsonObject Screen(Component view)
    {
        var labels = new JsonObject();
        foreach (var label in view.GetComponentsInChildren<TextLabel>(includeInactive: true))
        {
            labels[KeyOf(labels, label, view)] = new JsonObject
            {
                ["text"] = label.text,
                ["color"] = Colour(label.color),
                ["active"] = label.isActiveAndEnabled,
            };
        }
        var images = new JsonObject();
        foreach (var image in view.GetComponentsInChildren<Image>(includeInactive: true))
        {
            images[KeyOf(images, image, view)] = new JsonObject
            {
                ["fill"] = image.fillAmount,
                ["sprite"] = image.sprite?.name,
                ["color"] = Colour(image.color),
                ["active"] = image.isActiveAndEnabled,
            };
        }
        return new JsonObject { ["labels"] = labels, ["images"] = images };
    }

    private static string KeyOf(JsonObject taken, Component graphic, Component view)
    {
        var name = graphic.sceneObject.name;
        if (!taken.ContainsKey(name)) return name;
        var path = name;
        for (var t = graphic.transform.parent; t != null && t != view.transform; t = t.parent) path = t.name + "/" + path;
        return path;
    }

    private static JsonArray Colour(Color c) => new(c.r, c.g, c.b, c.a);
}
