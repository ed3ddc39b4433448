using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Engine.World;
using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.World.Audio;

namespace Pitchside.World.Navigation;

/// <summary>
/// The pointer over the club, once per frame: a press and release that barely moved is a tap on what lies under
/// it, a longer travel pans the camera, and a pinch or the wheel zooms. Nothing reaches the club while a panel
/// covers it, and a press that began on the interface belongs to the interface until it is released.
/// </summary>
public sealed class WorldInputController : Component
{
    /// <summary>What the pointer did this frame.</summary>
    public enum InputState
    {
        NONE = 0,
        DOWN = 1,
        PRESS = 2,
        UP = 3,
        PINCH = 4,
    }

    /// <summary>The longest travel in canvas pixels (summed per axis) that still counts as a tap.</summary>
    public static float maximumMagnitudeChangeToNotClick = 7f;

    /// <summary>Layers a tap can hit.</summary>
    public static readonly string[] ClickableLayers = ["WorldClickable", "ClickableSprite"];

    public Vector2 startPos;
    public Vector2 lastPos;
    public Vector2 totalDeltaPos;
    public float pinchDelta;
    public WorldTab? worldTab;
    public CameraController? cameraController;

    /// <summary>The world's sound, silenced while a menu screen covers the club.</summary>
    public WorldAudioController? worldAudio;

    public InputState oldInputState = InputState.NONE;

    // Whether the press being held began on the open world; only such a press may tap or pan.
    private bool _pressOnWorld;
    private int _clickMask;
    private Action? _onTabChanged;

    /// <summary>A tap at a canvas point: the first tappable object under it is handed to the world tab.</summary>
    public void Click(Vector2 position)
    {
        var camera = Camera.main;
        if (camera == null || worldTab == null)
        {
            return;
        }

        if (_clickMask == 0)
        {
            _clickMask = LayerMask.GetMask(ClickableLayers);
        }

        var ray = camera.ScreenPointToRay(position);
        if (Physics.Raycast(ray, out var hit, camera.farClipPlane, _clickMask))
        {
            worldTab.WorldObjectClicked(hit.transform);
        }
    }

    public void Drag3D(Vector2 delta) => cameraController?.Drag3D(delta);

    public void EndDrag3D() => cameraController?.EndDrag3D();

    protected override void OnEnable()
    {
        _onTabChanged ??= TabChanged;
        EventManager.StartListening(GameEvents.TabChanged, _onTabChanged);
    }

    protected override void OnDisable()
    {
        if (_onTabChanged != null)
        {
            EventManager.StopListening(GameEvents.TabChanged, _onTabChanged);
        }
    }

    protected override void Update()
    {
        // A menu screen over the club takes every touch, even where a pop-up closing on it reopened world input.
        if (!WorldInputGate.enabled || GameManager.MainScreenOrNull is { ActiveTab: not 0 })
        {
            // A panel opened over the club: whatever was under way is dropped, not resumed when it closes.
            _pressOnWorld = false;
            return;
        }

        oldInputState = Handle();
    }

    // The club is heard only while it is shown: a menu screen silences it and closing the menu brings it back.
    private void TabChanged()
    {
        if (worldAudio == null)
        {
            return;
        }

        if (GameManager.MainScreenOrNull is { NewTab: not 0 })
        {
            worldAudio.WorldInputControllerMute();
        }
        else
        {
            worldAudio.WorldInputControllerUnMute();
        }
    }

    private InputState Handle()
    {
        if (Input.pinchDelta != 0f && !UiEventSystem.IsPointerOverUi())
        {
            pinchDelta = Input.pinchDelta;
            cameraController?.Pinch(pinchDelta);
            // A pinch during a held press spoils that press: it neither taps nor pans afterwards.
            _pressOnWorld = false;
            return Input.touchCount > 0 ? InputState.PINCH : InputState.NONE;
        }

        if (Input.touchCount != 1)
        {
            return InputState.NONE;
        }

        if (oldInputState == InputState.PINCH && !Input.pointerDown)
        {
            return Input.pointerUp ? InputState.NONE : InputState.PINCH;
        }

        var touch = Input.GetTouch(0);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                _pressOnWorld = !UiEventSystem.pointerCapturedByUi;
                startPos = touch.position;
                lastPos = touch.position;
                totalDeltaPos = Vector2.Zero;
                return InputState.DOWN;
            case TouchPhase.Moved or TouchPhase.Stationary:
                if (_pressOnWorld)
                {
                    Accumulate(touch.position);
                    if (totalDeltaPos.Length() > maximumMagnitudeChangeToNotClick)
                    {
                        Drag3D(touch.position - lastPos);
                    }

                    lastPos = touch.position;
                }

                return InputState.PRESS;
            case TouchPhase.Ended or TouchPhase.Canceled:
                if (_pressOnWorld)
                {
                    _pressOnWorld = false;
                    Accumulate(touch.position);
                    if (totalDeltaPos.Length() <= maximumMagnitudeChangeToNotClick)
                    {
                        Click(touch.position);
                    }
                    else
                    {
                        EndDrag3D();
                    }
                }

                return InputState.UP;
            default:
                return InputState.NONE;
        }
    }

    private void Accumulate(Vector2 position)
    {
        var step = position - lastPos;
        totalDeltaPos += new Vector2(MathF.Abs(step.X), MathF.Abs(step.Y));
    }
}
