using System.Numerics;
using Platform.Core;
using Platform.Scenes;
using Platform.Tests.Fakes;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>An engine with an empty scene and the helpers to lay out interface elements in it.</summary>
internal sealed class UiFixture
{
    public const float Frame = TestEngine.FrameSeconds;

    public UiFixture(Vector2? screenSize = null)
    {
        engine = TestEngine.Create(null);
        engine.screenSize = screenSize ?? UiGeometry.ReferenceSize;
    }

    public Engine engine { get; }
    public Scene scene => engine.scene;

    public Canvas AddCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = scene.CreateObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A child element with centred anchors and pivot, placed by the centre of its rect.</summary>
    public static RectTransform AddRect(Component parent, string name, Vector2 position, Vector2 size)
    {
        var rt = parent.sceneObject.AddChild(name).AddComponent<RectTransform>();
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    public static Image AddImage(Component parent, string name, Vector2 position, Vector2 size) =>
        AddRect(parent, name, position, size).sceneObject.AddComponent<Image>();

    /// <summary>A button with its face image, centred at a canvas point (canvas at the reference size).</summary>
    public static Button AddButton(Component parent, string name, Vector2 position, Vector2 size)
    {
        var image = AddImage(parent, name, position, size);
        return image.sceneObject.AddComponent<Button>();
    }

    /// <summary>Offsets from the centre of the 1080 x 1920 reference canvas.</summary>
    public static Vector2 FromCentre(float x, float y) => UiGeometry.ReferenceSize * 0.5f + new Vector2(x, y);

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>A point on the flat canvas: depth left out.</summary>
    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public void Step(float seconds = Frame) => engine.Step(seconds);

    public void PointerDown(Vector2 at)
    {
        engine.input.SetPointer(at, true);
        Step();
    }

    public void PointerMove(Vector2 at)
    {
        engine.input.SetPointer(at, true);
        Step();
    }

    public void PointerUp(Vector2 at)
    {
        engine.input.SetPointer(at, false);
        Step();
    }

    public void Tap(Vector2 at)
    {
        PointerDown(at);
        PointerUp(at);
    }

    public List<string> RaycastNames(Vector2 at)
    {
        var results = new List<RaycastResult>();
        engine.eventSystem.Raycast(at, results);
        return results.ConvertAll(r => r.sceneObject.name);
    }
}
