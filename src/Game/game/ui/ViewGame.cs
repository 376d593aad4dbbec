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
}
