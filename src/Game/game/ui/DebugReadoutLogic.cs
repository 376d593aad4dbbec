using System.Globalization;
using CORE;
using Platform.Scenes;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>
/// The live numbers of a run on the first debug canvas: speed, gear, fuel, distance and the
/// time scale. Nothing is written while the canvas is switched off.
/// </summary>
public sealed class DebugReadoutLogic : Component
{
    /// <summary>The time scale is shown in tenths, from 0 up to this many.</summary>
    private const int MaxScaleTenths = 100;

    public Canvas canvas;
    public TextLabel txtSpeed;
    public TextLabel txtGear;
    public TextLabel txtFuel;
    public TextLabel txtDistance;
    public TextLabel txtTimeScale;

    private readonly NumberTexts _numbers = new();
    private readonly string[] _scaleTexts = new string[MaxScaleTenths + 1];

    protected override void Update()
    {
        if (!canvas.enabled) return;
        var hero = ServiceLocator.hero;
        var data = hero.data;
        txtSpeed.text = _numbers.Of((int)data.currentSpeed);
        txtGear.text = _numbers.Of(data.currentGear);
        txtFuel.text = _numbers.Of((int)data.fuelAmount);
        txtDistance.text = _numbers.Of(hero.reference == null ? 0 : (int)hero.reference.transform.position.Z);
        txtTimeScale.text = ScaleText(time.timeScale);
    }

    private string ScaleText(float scale)
    {
        int tenths = Math.Clamp((int)MathF.Round(scale * 10f), 0, MaxScaleTenths);
        return _scaleTexts[tenths] ??= (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture);
    }
}
