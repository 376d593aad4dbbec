using System.Numerics;
using Platform.Scenes;
using Platform.UI;

namespace Platform.Core;

/// <summary>Copies of interface templates placed by a screen point, such as the coin that flies out of a hit.</summary>
public static class UiSpawn
{
    /// <summary>
    /// A copy of the template under parent with its pivot on the screen point (pixels, origin
    /// bottom-left). It is placed before its creation calls run; its own rotation, scale, size
    /// and anchors are the template's.
    /// </summary>
    public static SceneObject InstantiateAt(this Engine engine, SceneObject template, Transform parent, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var (position, rotation) = Placement(engine, template, parent, screenPoint);
        return engine.Instantiate(template, position, rotation, parent);
    }

    /// <summary>As <see cref="InstantiateAt"/>, from a pool: a free copy is placed there again before a new one is made.</summary>
    public static T TakeAt<T>(this TemplatePool<T> pool, Engine engine, Transform parent, Vector2 screenPoint) where T : Component
    {
        ArgumentNullException.ThrowIfNull(pool);
        ArgumentNullException.ThrowIfNull(engine);
        var (position, rotation) = Placement(engine, pool.template.sceneObject, parent, screenPoint);
        return pool.Take(position, rotation, parent);
    }

    private static (Vector3 position, Quaternion rotation) Placement(Engine engine, SceneObject template, Transform parent, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.GetComponent<RectTransform>() == null)
        {
            throw new ArgumentException($"'{template.name}' has no RectTransform, so it cannot be placed at a screen point.", nameof(template));
        }
        if (parent == null)
        {
            throw new ArgumentNullException(nameof(parent), $"'{template.name}' needs a parent to be laid out in before it can be placed at a screen point.");
        }

        var own = template.transform;
        UiFrame.FitCanvas(parent, engine.screenSize);
        var onCanvas = UiGeometry.ScreenToCanvas(screenPoint, engine.screenSize);
        return (new Vector3(onCanvas, own.localPosition.Z), parent.rotation * own.localRotation);
    }
}
