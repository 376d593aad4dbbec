using System.Numerics;
using Platform.Rendering;

namespace GAME.Env.Code.Data;

/// <summary>
/// One look of the desert the road runs through: its sky, haze, sun and bounce light, the
/// colours of its sand and far hills, and whether it is dark enough for lamps (the car's
/// headlights, the lit windows by the road). Colours are sRGB.
/// </summary>
public sealed class RoadLook
{
    public string name;
    public Color skyTop;

    /// <summary>The haze at the horizon, which is also the fog the far road comes out of.</summary>
    public Color horizon;

    public Color sunColor;
    public float sunIntensity;

    /// <summary>Pitch and heading of the sun, in degrees: a low pitch throws long light across the road.</summary>
    public Vector3 sunAngles;

    public Color ambient;
    public Color ambientGround;
    public Color sand;
    public Color sandFar;
    public Color hills;

    /// <summary>The look is dark: headlights pool on the road and the roadside windows are lit.</summary>
    public bool lamps;
}
