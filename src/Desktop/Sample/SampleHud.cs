using System.Globalization;
using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tweening;
using Platform.UI;

namespace Desktop.Sample;

/// <summary>
/// The sample's interface at work: the bar follows the falling crate, and the paint button
/// sprays the car the next colour, says which comes after, and counts its paint jobs.
/// </summary>
public sealed class SampleHud : Component
{
    private const float SpraySeconds = 0.35f;

    public Button paintButton;
    public TextLabel buttonLabel;
    public TextLabel paintJobsLabel;
    public Image heightFill;
    public CrateDrop crate;
    public MeshRenderer car;

    private Tween _pop;

    public int paintJobs { get; private set; }

    public CarPaint currentPaint => CarPaint.all[paintJobs % CarPaint.all.Length];

    private CarPaint nextPaint => CarPaint.all[(paintJobs + 1) % CarPaint.all.Length];

    protected internal override void Awake()
    {
        paintButton.onClick.AddListener(Paint);
        ShowPaintJobs();
    }

    protected internal override void Update() => heightFill.fillAmount = crate.heightShare;

    private void Paint()
    {
        paintJobs++;
        car.materials[CarMesh.PaintSlot].DOColor(currentPaint.color, SpraySeconds, car);
        ShowPaintJobs();

        // A quick swell and settle, so the press is felt even before the paint lands.
        _pop?.Kill();
        var face = paintButton.transform;
        face.localScale = Vector3.One;
        _pop = engine.tweens.Sequence()
            .Append(face.DOScale(1.08f, 0.07f))
            .Append(face.DOScale(1f, 0.15f))
            .SetLink(paintButton.sceneObject);
    }

    private void ShowPaintJobs()
    {
        buttonLabel.text = "PAINT IT " + nextPaint.name;
        paintJobsLabel.text = paintJobs.ToString(CultureInfo.InvariantCulture);
    }
}
