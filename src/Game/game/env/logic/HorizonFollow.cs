using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;

namespace GAME.Env.Code.Logic;

/// <summary>
/// Keeps the far hills the same way ahead of the view all day: the road is far longer than the
/// haze is deep, so hills that stayed put would be driven up to and through.
/// </summary>
// After the virtual camera has placed the main camera for this frame.
[RunOrder(1001)]
public sealed class HorizonFollow : Component
{
    /// <summary>How far ahead of the camera along the road the hills stand.</summary>
    public float ahead = 260f;

    private Camera _camera;

    protected override void LateUpdate()
    {
        _camera ??= Camera.Main(sceneObject.scene);
        if (_camera == null) return;
        transform.position = new Vector3(0f, 0f, _camera.transform.position.Z + ahead);
    }
}
