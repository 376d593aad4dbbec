using System.Numerics;
using CORE.Callbacks;
using Platform.Scenes;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>The heads-up display of a day being driven.</summary>
public sealed class ViewGame : Component
{
    /// <summary>Created empty: each raise first tests for a handler.</summary>
    public ViewGameCallbacks callbacks = new();

    /// <summary>The speedometer needle.</summary>
    public Transform arrow;

    public AnimatedView view;
    public Button btnRestart;
    public TextLabel txtSpeed;
    public TextLabel txtGear;
    public TextLabel txtWallet;
    public TextLabel txtOutOfFuel;
    public TextLabel txtLowFuel;
    public Image imgDimm;
    public Image barFuel;
    public RectTransform barFuelAdd;
    public Image imgBarFuelAdd;
    public Image barDistance;
    public RectTransform barDistanceAdd;
    public RectTransform barDistanceBest;
    public Transform fuelBar;

    /// <summary>Template of the coin that flies to the money counter.</summary>
    public Transform prfCoin;

    /// <summary>Needle smoothing rate per second.</summary>
    public float rotateSpeed = 10f;

    public int maxSpeedAngle;
    public int zeroSpeedAngle;

    /// <summary>Speed, gear and needle for this frame; the speed controller calls it every frame of a run.</summary>
    public void DisplaySpeed()
    {
    }

    /// <summary>The fuel bar and its low-fuel warning; the fuel logic calls it after burning fuel.</summary>
    public void DisplayFuel()
    {
    }

    /// <summary>The distance bar and its car marker; the forward motion calls it after moving the car.</summary>
    public void DisplayDistance()
    {
    }

    /// <summary>A coin flies from a hit at a world position to the run money, which grows by its reward on arrival.</summary>
    public void CreateCoin(Vector3 position, int money)
    {
    }

    /// <summary>The fuel bar's pick-up pulse and highlight.</summary>
    public void GetFuel()
    {
    }

    /// <summary>The run-end message, once, when the day is over.</summary>
    public void OutOfFuel()
    {
    }
}
