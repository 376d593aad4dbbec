using System.Numerics;
using Platform.Scenes;

namespace Platform.Tweening;

/// <summary>Rotation shakes, such as a camera's jolt on a hit. The random swings come from the game's seeded random source.</summary>
public static class ShakeTweens
{
    /// <summary>
    /// Rocks the local rotation by up to strength degrees on every axis, vibrato shakes a second,
    /// each straying up to randomness degrees (0 to 180) from straight back; it ends exactly at the
    /// rotation it started from.
    /// </summary>
    public static Tween DOShakeRotation(this Transform transform, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        transform.DOShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>As the float overload, with a strength of its own for each axis.</summary>
    public static Tween DOShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        TweenTargets.Bound(transform?.sceneObject, duration,
            tweens => tweens.ShakeRotation(transform, duration, strength, vibrato, randomness, fadeOut));
}
