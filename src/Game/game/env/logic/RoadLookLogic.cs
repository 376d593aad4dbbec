using CORE;
using Core.Extentions;
using GAME.Env.Code.Data;
using Platform.Rendering;
using Platform.Scenes;

namespace GAME.Env.Code.Logic;

/// <summary>
/// Puts the look of the loop on the world once the saved loop is known: noon for the first,
/// then dusk, then night, and round again. The same look stands in the garage's doorway, so the
/// player sees the road ahead before driving it; at night the day's car turns its headlights on
/// when it is made.
/// </summary>
public sealed class RoadLookLogic : Component
{
    /// <summary>The looks in loop order.</summary>
    public RoadLook[] looks;

    public RenderSettings settings;
    public Light sun;
    public Camera view;

    /// <summary>This scene's own copies of the ground's colours, so a look never changes a shared material.</summary>
    public Material sand;
    public Material sandFar;
    public Material hills;

    /// <summary>What the garage's doorway shows of the road ahead.</summary>
    public Material doorSky;
    public Material doorHaze;
    public Material doorSand;

    /// <summary>The roadside's windows: dark glass by day, lit at night.</summary>
    public Material windows;
    public Color windowsByDay;
    public Color windowsLit;

    /// <summary>Only at night: lanterns by the road.</summary>
    public SceneObject[] nightOnly;

    private RoadLook _look;
    private bool _headlightsOn;

    /// <summary>The look a loop drives through.</summary>
    public static RoadLook For(RoadLook[] looks, int levelLoop) => looks[levelLoop % looks.Length];

    protected override void Update()
    {
        var main = ServiceLocator.main.data;
        if (_look == null)
        {
            if (!main.saveDataIsLoaded) return;
            Apply(For(looks, main.levelLoop));
        }
        if (!_look.lamps || _headlightsOn) return;
        var car = ServiceLocator.hero.reference;
        if (car == null || car.headlights == null) return;
        car.headlights.On();
        _headlightsOn = true;
    }

    private void Apply(RoadLook look)
    {
        _look = look;
        ServiceLocator.env.data.roadLook = look.name;
        view.backgroundColor = look.skyTop;
        settings.ambientColor = look.ambient;
        settings.ambientGroundColor = look.ambientGround;
        settings.skyHorizonColor = look.horizon;
        settings.fogColor = look.horizon;
        sun.color = look.sunColor;
        sun.intensity = look.sunIntensity;
        sun.transform.rotation = Platform.Maths.Rotations.Euler(look.sunAngles.X, look.sunAngles.Y, look.sunAngles.Z);
        sand.color = look.sand;
        sandFar.color = look.sandFar;
        hills.color = look.hills;
        doorSky.color = look.skyTop;
        doorHaze.color = look.horizon;
        doorSand.color = look.sand;
        windows.color = look.lamps ? windowsLit : windowsByDay;
        windows.unlit = look.lamps;
        foreach (var lamp in nightOnly) lamp.SetActive(look.lamps);
    }
}
