using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// Every drawn interface element of the scene in drawing order, back to front: canvases by
/// sortingOrder, within a canvas parents before children and siblings in order. Inactive
/// objects, disabled graphics and disabled canvases are left out. Build it again whenever the
/// scene may have changed; it reuses its lists, so steady frames allocate nothing.
/// </summary>
public sealed class CanvasLayout
{
    private readonly List<UiElement> _elements = new();
    private readonly List<Canvas> _roots = new();
    private Matrix3x2 _canvasToScreen;

    public IReadOnlyList<UiElement> elements => _elements;

    public void Build(Scene scene, Vector2 screenSize)
    {
        _elements.Clear();
        _canvasToScreen = UiGeometry.CanvasToScreenMatrix(screenSize);
        var size = UiGeometry.CanvasSize(screenSize);
        CollectRoots(scene);
        for (int i = 0; i < _roots.Count; i++)
        {
            var canvas = _roots[i];
            canvas.size = size;
            Visit(canvas.transform, UiFrame.Whole(size), canvas, alpha: 1f, blocks: true);
        }
        _roots.Clear();
    }

    private void CollectRoots(Scene scene)
    {
        _roots.Clear();
        var canvases = scene.ComponentsOfType<Canvas>();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = (Canvas)canvases[i];
            if (!canvas.isActiveAndEnabled || HasCanvasAbove(canvas.transform)) continue;
            // Insertion keeps equal orders in the order the canvases were added.
            int at = _roots.Count;
            while (at > 0 && _roots[at - 1].sortingOrder > canvas.sortingOrder) at--;
            _roots.Insert(at, canvas);
        }
    }

    private void Visit(Transform t, in UiFrame frame, Canvas canvas, float alpha, bool blocks)
    {
        var obj = t.sceneObject;
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas nested when nested != canvas:
                    if (!nested.enabled) return;
                    canvas = nested;
                    break;
                case CanvasGroup { enabled: true } group:
                    alpha *= Math.Clamp(group.alpha, 0f, 1f);
                    blocks &= group.blocksRaycasts;
                    break;
            }
        }

        var toScreen = frame.toCanvas * _canvasToScreen;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { enabled: true, isDestroyed: false } graphic) continue;
            var color = graphic.color * graphic.stateTint;
            color = color with { a = color.a * alpha };
            bool raycastable = graphic.raycastTarget && blocks && alpha > 0f;
            _elements.Add(new UiElement(graphic, canvas, frame.rect, toScreen, color, raycastable));
        }

        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.sceneObject.activeSelf || child.sceneObject.isDestroyed) continue;
            Visit(child, UiFrame.Child(frame, child), canvas, alpha, blocks);
        }
    }

    private static bool HasCanvasAbove(Transform t)
    {
        for (var p = t.parent; p != null; p = p.parent)
        {
            if (p.sceneObject.GetComponent<Canvas>() != null) return true;
        }
        return false;
    }
}
