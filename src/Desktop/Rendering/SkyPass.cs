using System.Numerics;
using Desktop.Rendering.Recording;
using Platform.Maths;
using Platform.Rendering;
using Raylib_cs;
using Camera = Platform.Rendering.Camera;
using Color = Platform.Rendering.Color;

namespace Desktop.Rendering;

/// <summary>
/// The sky behind the scene: the camera's background colour high up, fading to the horizon
/// colour at the horizon and flat below it, where the ground and the fog cover it anyway. The
/// fade is laid by elevation above the horizon, so it stays put as the camera pitches.
/// </summary>
internal static class SkyPass
{
    /// <summary>Where the fade and the flat band fall on this frame's screen.</summary>
    public static SkyBands Measure(Camera camera, RenderSettings look, int width, int height)
    {
        if (look.skyFadeDegrees <= 0f) return default;
        var top = camera.backgroundColor with { a = 1f };
        var horizon = look.skyHorizonColor with { a = 1f };

        // Rows counted from the top, as Raylib draws; the camera counts screen y from the bottom.
        float topElevation = Elevation(camera, height);
        float bottomElevation = Elevation(camera, 0f);
        float horizonRow = HorizonRow(topElevation, bottomElevation, height);
        var topColor = Color.Lerp(horizon, top, topElevation / look.skyFadeDegrees);
        return new SkyBands(width, height, RaylibSpace.Color(topColor), RaylibSpace.Color(horizon), horizonRow);
    }

    /// <summary>Degrees above the horizon of the view through the middle of the screen row at screen y.</summary>
    private static float Elevation(Camera camera, float screenY)
    {
        var through = camera.ScreenToWorldPoint(new Vector3(camera.pixelWidth * 0.5f, screenY, 1f));
        var dir = Vector3.Normalize(through - camera.transform.position);
        return MathF.Asin(Math.Clamp(dir.Y, -1f, 1f)) * Rotations.Rad2Deg;
    }

    /// <summary>Where elevation 0 falls, from the top row, taking elevation as even down the screen.</summary>
    private static float HorizonRow(float topElevation, float bottomElevation, int height)
    {
        float span = topElevation - bottomElevation;
        if (span <= 1e-4f) return topElevation > 0f ? height : 0f;
        return Math.Clamp(topElevation / span * height, 0f, height);
    }
}
