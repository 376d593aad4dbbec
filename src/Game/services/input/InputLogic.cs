using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace SERVICES.Input;

/// <summary>
/// Turns the primary pointer into the input record: a virtual joystick pushed by the drag. A
/// press that begins on the interface is ignored until its release, so a tap on a button never
/// also steers.
/// </summary>
public sealed class InputLogic : Component
{
    private InputFeature _feature;
    private Camera _mainCamera;
    private Vector2 _startPoint;
    private Vector2 _endPoint;
    private float _joystickSensitivity;

    // The interface under a press, found into the same list every time, so a press allocates nothing.
    // Room for every element under one point, so the day's first press does not grow the list.
    private readonly List<RaycastResult> _hits = new(capacity: 32);

    protected override void Start()
    {
        _feature = FindFirstObjectByType<InputFeature>();
        _mainCamera = Camera.AllCameras(engine.scene)[0];
        _joystickSensitivity = _mainCamera.pixelWidth / _feature.settings.sensitivity;
    }

    protected override void Update()
    {
        var data = _feature.data;
        if (data.IsLocked)
        {
            ResetValues();
            return;
        }
        if (data.isBlockedUI)
        {
            if (input.GetMouseButtonUp(0)) data.isBlockedUI = false;
            return;
        }
        if (input.GetMouseButtonDown(0))
        {
            if (CheckBlockUI())
            {
                data.isBlockedUI = true;
                return;
            }
            Begin();
        }
        if (input.GetMouseButton(0)) Hold();
        if (input.GetMouseButtonUp(0)) End();
    }

    private void ResetValues()
    {
        var data = _feature.data;
        data.mousePosition = Vector2.Zero;
        data.direct = Vector2.Zero;
        data.value = 0f;
    }

    private void Begin()
    {
        _feature.data.isPressed = true;
        _startPoint = input.mousePosition;
    }

    private void Hold()
    {
        var data = _feature.data;
        var point = input.mousePosition;
        data.mousePosition = point;
        _endPoint = point;
        data.direct += (point - _startPoint) / _joystickSensitivity;
        if (data.direct.Length() > 1f) data.direct = Vector2.Normalize(data.direct);
        data.value = data.direct.Length();
        // The next frame adds only its own movement: the direction is pushed, it never springs back.
        _startPoint = point;
    }

    private void End()
    {
        _feature.data.isPressed = false;
        ResetValues();
    }

    /// <summary>Whether any touch lies on a drawn interface element. A bare mouse has no touches, so it is never blocked.</summary>
    private bool CheckBlockUI()
    {
        var touches = input.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (CheckCanvas(touches[i].position)) return true;
        }
        return false;
    }

    private bool CheckCanvas(Vector2 pointerPosition)
    {
        engine.eventSystem.Raycast(pointerPosition, _hits);
        for (int i = 0; i < _hits.Count; i++)
        {
            if (_hits[i].sceneObject.GetComponent<Graphic>() != null) return true;
        }
        return false;
    }
}
