using System.Text.Json.Nodes;
using GAME.UI.Code;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace GAME.Content;

/// <summary>
/// What the screens show, so a headless run can be judged without a picture. Every top-level
/// canvas is a screen, written under its object's name: whether its canvas is on, and every
/// text label, image and button under it by its object's name, with whether it is drawn (or,
/// for a button, takes taps). A panel that opens inside a canvas that stays on (the settings)
/// shows in what its parts draw. A name used twice in one screen is written the second time by its path
/// from the screen. The frame-rate overlay is drawn without a canvas and is written the same way
/// under its own object's name.
/// </summary>
public static class ScreensDump
{
    public static JsonObject Capture(Scene scene)
    {
        var screens = new JsonObject();
        foreach (var canvas in scene.FindObjectsByType<Canvas>(includeInactive: true))
        {
            if (IsNested(canvas)) continue;
            screens[canvas.sceneObject.name] = Screen(canvas);
        }
        var fps = scene.FindFirstObjectByType<FPSDisplay>(includeInactive: true);
        if (fps != null) screens[fps.sceneObject.name] = Overlay(fps);
        return screens;
    }

    private static JsonObject Screen(Canvas canvas)
    {
        bool shown = canvas.isActiveAndEnabled;
        var labels = new JsonObject();
        foreach (var label in canvas.GetComponentsInChildren<TextLabel>(includeInactive: true))
        {
            labels[KeyOf(labels, label, canvas)] = Label(label.text, label.color, shown && label.isActiveAndEnabled);
        }
        var images = new JsonObject();
        foreach (var image in canvas.GetComponentsInChildren<Image>(includeInactive: true))
        {
            images[KeyOf(images, image, canvas)] = new JsonObject
            {
                ["fill"] = image.fillAmount,
                ["sprite"] = image.sprite?.name,
                ["color"] = Colour(image.color),
                ["active"] = shown && image.isActiveAndEnabled,
            };
        }
        var buttons = new JsonObject();
        foreach (var button in canvas.GetComponentsInChildren<Button>(includeInactive: true))
        {
            buttons[KeyOf(buttons, button, canvas)] = new JsonObject
            {
                ["active"] = shown && button.isActiveAndEnabled,
                ["interactable"] = shown && button.IsInteractable(),
            };
        }
        return new JsonObject { ["shown"] = shown, ["labels"] = labels, ["images"] = images, ["buttons"] = buttons };
    }

    private static JsonObject Overlay(FPSDisplay fps)
    {
        bool shown = fps.isActiveAndEnabled && fps.show;
        return new JsonObject
        {
            ["shown"] = shown,
            ["labels"] = new JsonObject { [fps.sceneObject.name] = Label(fps.text, fps.colorFPS, shown) },
            ["images"] = new JsonObject(),
            ["buttons"] = new JsonObject(),
        };
    }

    private static JsonObject Label(string text, Color color, bool drawn) => new()
    {
        ["text"] = text,
        ["color"] = Colour(color),
        ["active"] = drawn,
    };

    /// <summary>A canvas inside another is part of that screen, drawn and dumped with it.</summary>
    private static bool IsNested(Canvas canvas)
    {
        for (var t = canvas.transform.parent; t != null; t = t.parent)
        {
            if (t.sceneObject.GetComponent<Canvas>() != null) return true;
        }
        return false;
    }

    private static string KeyOf(JsonObject taken, Component part, Component screen)
    {
        var name = part.sceneObject.name;
        if (!taken.ContainsKey(name)) return name;
        var path = name;
        for (var t = part.transform.parent; t != null && t != screen.transform; t = t.parent) path = t.name + "/" + path;
        return path;
    }

    private static JsonArray Colour(Color c) => new(c.r, c.g, c.b, c.a);
}
