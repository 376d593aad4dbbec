using System.Numerics;
using Platform.Maths;
using Platform.Scenes;

namespace Platform.Tweening;

/// <summary>
/// Tweens of a transform's position, rotation and scale. Each is bound to the transform's object,
/// so it ends quietly when the object is destroyed; on a template it does nothing.
/// </summary>
public static class TransformTweens
{
    public static Tween DOMove(this Transform transform, Vector3 endValue, float duration) =>
        TweenTargets.Bound(transform?.sceneObject, duration,
            tweens => tweens.To(() => transform.position, v => transform.position = v, endValue, duration));

    public static Tween DOMoveX(this Transform transform, float endValue, float duration) => MoveAxis(transform, 0, endValue, duration, local: false);
    public static Tween DOMoveY(this Transform transform, float endValue, float duration) => MoveAxis(transform, 1, endValue, duration, local: false);
    public static Tween DOMoveZ(this Transform transform, float endValue, float duration) => MoveAxis(transform, 2, endValue, duration, local: false);

    public static Tween DOLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        TweenTargets.Bound(transform?.sceneObject, duration,
            tweens => tweens.To(() => transform.localPosition, v => transform.localPosition = v, endValue, duration));

    public static Tween DOLocalMoveX(this Transform transform, float endValue, float duration) => MoveAxis(transform, 0, endValue, duration, local: true);

    /// <summary>Towards an end asked for on every frame, so one kept tween can glide to wherever the end is when it plays.</summary>
    public static Tween DOLocalMoveX(this Transform transform, Func<float> endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(endValue);
        return TweenTargets.Bound(transform?.sceneObject, duration,
            tweens => tweens.To(AxisGetter(transform, 0, local: true), AxisSetter(transform, 0, local: true), endValue, duration));
    }
    public static Tween DOLocalMoveY(this Transform transform, float endValue, float duration) => MoveAxis(transform, 1, endValue, duration, local: true);
    public static Tween DOLocalMoveZ(this Transform transform, float endValue, float duration) => MoveAxis(transform, 2, endValue, duration, local: true);

    /// <summary>Turns to the world rotation of these Euler angles (degrees), the short way round.</summary>
    public static Tween DORotate(this Transform transform, Vector3 eulerDegrees, float duration) =>
        transform.DORotateQuaternion(Rotations.Euler(eulerDegrees), duration);

    public static Tween DORotateQuaternion(this Transform transform, Quaternion endValue, float duration) =>
        TweenTargets.Bound(transform?.sceneObject, duration,
            tweens => tweens.To(() => transform.rotation, q => transform.rotation = q, endValue, duration));

    /// <summary>Turns to the local rotation of these Euler angles (degrees), the short way round.</summary>
    public static Tween DOLocalRotate(this Transform transform, Vector3 eulerDegrees, float duration)
    {
        var endValue = Rotations.Euler(eulerDegrees);
        return TweenTargets.Bound(transform?.sceneObject, duration,
            tweens => tweens.To(() => transform.localRotation, q => transform.localRotation = q, endValue, duration));
    }

    public static Tween DOScale(this Transform transform, Vector3 endValue, float duration) =>
        TweenTargets.Bound(transform?.sceneObject, duration,
            tweens => tweens.To(() => transform.localScale, v => transform.localScale = v, endValue, duration));

    /// <summary>Scales evenly on all three axes.</summary>
    public static Tween DOScale(this Transform transform, float endValue, float duration) =>
        transform.DOScale(new Vector3(endValue), duration);

    /// <summary>Moves one axis only, so tweens of the other axes can run alongside.</summary>
    private static Tween MoveAxis(Transform transform, int axis, float endValue, float duration, bool local) =>
        TweenTargets.Bound(transform?.sceneObject, duration,
            tweens => tweens.To(AxisGetter(transform, axis, local), AxisSetter(transform, axis, local), endValue, duration));

    private static Func<float> AxisGetter(Transform transform, int axis, bool local) =>
        () => AxisOf(local ? transform.localPosition : transform.position, axis);

    private static Action<float> AxisSetter(Transform transform, int axis, bool local) =>
        value =>
        {
            if (local) transform.localPosition = WithAxis(transform.localPosition, axis, value);
            else transform.position = WithAxis(transform.position, axis, value);
        };

    private static float AxisOf(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    private static Vector3 WithAxis(Vector3 v, int axis, float value)
    {
        switch (axis)
        {
            case 0: v.X = value; break;
            case 1: v.Y = value; break;
            default: v.Z = value; break;
        }
        return v;
    }
}
