using System.Numerics;
using CORE;
using CORE.Main;
using Platform.Input;
using Platform.Maths;
using Platform.Scenes;

namespace GAME.Hero.Code.Logic;

/// <summary>
/// Steers the car sideways by the finger's drag: each frame's drag nudges a target across the
/// road, a point glides to it, and the model turns towards the point and slides after it. A held
/// arrow or A/D key drags steadily, through the same thresholds as a finger.
/// </summary>
public sealed class HeroChangeLineLogic : Component
{
    /// <summary>A finger that moves no more than this in a frame is resting, not steering.</summary>
    private const float DragThresholdPixels = 4f;

    /// <summary>The drag length that reads the input curve at 1.</summary>
    private const float DragScalePixels = 20f;

    private const float StepPerFrame = 0.3f;
    private const float HalfRoadWidth = 3.5f;
    private const float PointFollowRate = 10f;
    private const float TurnRate = 5f;

    /// <summary>The speed that reads the slide curve at 1.</summary>
    private const float SlideSpeedScale = 400f;

    /// <summary>What a held key drags each frame: a brisk, steady finger.</summary>
    private const float KeyDragPixels = 10f;

    private HeroFeature _hero;
    private Vector3 _newPos;
    private Vector2 _prevPos;

    /// <summary>The first day's swipe hint has been closed from here.</summary>
    public bool closed;

    protected override void Start() => _hero = ServiceLocator.hero;

    protected override void Update()
    {
        var data = _hero.data;
        if (!data.isStarted || data.isEndGame || !data.initialized ||
            ServiceLocator.main.data.gameState != GameState.InProgress) return;

        var pointer = input.mousePosition;
        int keys = KeyDirection();
        if (input.GetMouseButton(0) && !ServiceLocator.input.data.isBlockedUI)
        {
            CloseHint();
            Steer(Vector2.Distance(_prevPos, pointer), _prevPos.X < pointer.X);
        }
        else if (keys != 0)
        {
            CloseHint();
            Steer(KeyDragPixels, keys > 0);
        }
        // Measured from where the pointer was last seen, held or not.
        _prevPos = pointer;
        Follow();
    }

    /// <summary>+1 for right, -1 for left, 0 for neither or both.</summary>
    private int KeyDirection()
    {
        int right = input.GetKey(Key.Right) || input.GetKey(Key.D) ? 1 : 0;
        int left = input.GetKey(Key.Left) || input.GetKey(Key.A) ? 1 : 0;
        return right - left;
    }

    private void CloseHint()
    {
        if (!_hero.data.isTutorial || closed) return;
        closed = true;
        ServiceLocator.viewTutorial.CloseSwipeTutorial();
    }

    /// <summary>A drag with no sideways movement counts as leftwards.</summary>
    private void Steer(float dragPixels, bool rightwards)
    {
        if (dragPixels <= DragThresholdPixels) return;
        float step = _hero.settings.changeLineInputMod.Evaluate(dragPixels / DragScalePixels);
        float sign = rightwards ? StepPerFrame : -StepPerFrame;
        _newPos = new Vector3(Math.Clamp(_newPos.X + step * sign, -HalfRoadWidth, HalfRoadWidth), 0f, 0f);
    }

    /// <summary>Three smoothings of different speed: the point, the heading, the sideways slide.</summary>
    private void Follow()
    {
        float dt = time.deltaTime;
        var look = _hero.data.lookAtPoint;
        look.localPosition = Vector3.Lerp(look.localPosition, _newPos, Mathx.Clamp01(dt * PointFollowRate));

        var model = _hero.reference.model;
        var heading = Rotations.LookRotation(look.position - model.position, Vector3.UnitY);
        model.rotation = Rotations.Nlerp(model.rotation, heading, Mathx.Clamp01(dt * TurnRate));

        float rate = _hero.settings.changeLineSpeed.Evaluate(_hero.data.currentSpeed / SlideSpeedScale);
        model.localPosition = Vector3.Lerp(model.localPosition, new Vector3(look.localPosition.X, 0f, 0f), Mathx.Clamp01(rate * dt));
    }
}
