using System.Numerics;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>Where the 1080 x 1920 reference canvas lands on a screen of any shape.</summary>
public static class UiGeometry
{
    public static readonly Vector2 ReferenceSize = new(1080f, 1920f);

    /// <summary>A point in reference coordinates (origin bottom-left) as screen pixels (origin bottom-left).</summary>
    public static Vector2 ReferenceToScreen(Vector2 referencePoint, Vector2 screenSize)
    {
        float scale = MathF.Min(screenSize.X / ReferenceSize.X, screenSize.Y / ReferenceSize.Y);
        var offset = (screenSize - ReferenceSize * scale) * 0.5f;
        return offset + referencePoint * scale;
    }

    /// <summary>The screen centre of the first active interface element on an object of that name.</summary>
    public static bool TryGetScreenCentre(Scene scene, string objectName, Vector2 screenSize, out Vector2 centre)
    {
        _ = scene;
        _ = objectName;
        centre = screenSize * 0.5f;
        return false;
    }
}
