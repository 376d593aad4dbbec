using System.Numerics;

namespace Platform.Scenes;

/// <summary>
/// A component that decides where its object lies (an interface element's layout). The
/// transform reads and writes its position through it, so a write is never lost to a layout
/// that would draw the object somewhere else. Depth stays the transform's own.
/// </summary>
internal interface ITransformPlacement
{
    /// <summary>False where the component has no say (the top of a layout); the transform's own value holds then.</summary>
    bool TryGetLocalPosition(out Vector2 localPosition);

    bool TrySetLocalPosition(Vector2 localPosition);

    bool TryGetPosition(out Vector2 position);

    bool TrySetPosition(Vector2 position);
}
