using System.Numerics;
using Platform.UI;

namespace Game.Tests.Fixtures;

/// <summary>
/// The primary pointer of a game run, one frame per gesture. As on a phone, a held finger is
/// also touch 0; a bare mouse is not a touch.
/// </summary>
internal sealed class Finger(GameRun run, bool isTouch = true)
{
    private readonly List<(int fingerId, Vector2 position)> _touches = new(1);
    private Vector2 _at;

    public void Down(Vector2 at) => Set(at, held: true);

    public void MoveBy(Vector2 delta) => Set(_at + delta, held: true);

    public void Up() => Set(_at, held: false);

    private void Set(Vector2 at, bool held)
    {
        _at = at;
        var input = run.engine.input;
        input.SetPointer(at, held);
        _touches.Clear();
        if (held && isTouch) _touches.Add((0, at));
        input.SetTouches(_touches);
        run.Frames(1);
    }

    /// <summary>A drawn button on its own canvas, centred on the screen point (the screen is at the canvas's reference size).</summary>
    public static void AddButton(GameRun run, Vector2 centre, Vector2 size)
    {
        var canvas = run.scene.CreateObject("TestCanvas").AddComponent<Canvas>();
        var rect = canvas.sceneObject.AddChild("btnTest").AddComponent<RectTransform>();
        rect.anchoredPosition = centre - UiGeometry.ReferenceSize * 0.5f;
        rect.sizeDelta = size;
        rect.sceneObject.AddComponent<Image>();
        rect.sceneObject.AddComponent<Button>();
    }
}
