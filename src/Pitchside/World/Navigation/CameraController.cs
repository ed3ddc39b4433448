using System.Collections;
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Engine.World;
using Pitchside.Game.Services;
using Pitchside.World.Audio;
using Pitchside.World.Ground;

namespace Pitchside.World.Navigation;

/// <summary>
/// Moves the rig that carries the club camera: a drag pulls the ground along under the pointer, a quick release lets
/// it glide on for a few frames, and a pinch or the wheel changes how much of the club is in view.
/// </summary>
public sealed partial class CameraController : Component, ICameraRig, IListenerCamera
{
    /// <summary>Closest zoom: a single facility fills most of the portrait screen.</summary>
    public const float ZoomInSize = ClubFraming.ZoomInSize;

    /// <summary>Widest zoom: the whole club at its last stage fits between the bars and beside the buttons.</summary>
    public const float ZoomOutSize = ClubFraming.ZoomOutSize;

    /// <summary>Size change per canvas pixel of pinch; one wheel notch (40 px) is about an eighth of the range.</summary>
    public const float ZoomPerPinchPixel = 0.45f;

    /// <summary>Frames a released drag keeps gliding, and how much it slows each frame.</summary>
    public const int GlideFrames = 9;

    public const float GlideDamping = 1.3f;

    /// <summary>The transform that carries the cameras and is moved.</summary>
    public Transform? CamParent;

    public Camera? controlledCamera;

    Camera? IListenerCamera.ListenerCamera => controlledCamera;

    /// <summary>Cameras whose size follows the main one (a helicopter or sprite camera, when there is one).</summary>
    public List<Camera> followers = [];

    /// <summary>The main camera's size at start.</summary>
    public float baseOrthographicSize;

    /// <summary>
    /// Per-axis factor from screen travel to ground travel: the camera looks down at an angle, so a pixel up the
    /// screen covers more ground than a pixel across it.
    /// </summary>
    public Vector2 correctionVector = Vector2.One;

    /// <summary>The last drag step in world units, kept for the glide.</summary>
    public Vector3 dragDelta3D;

    /// <summary>The box the rig stays in; none leaves it free.</summary>
    public CameraBounds? bounds;

    /// <summary>The world's sound, whose volumes follow the zoom.</summary>
    public WorldAudioController? worldAudio;

    private Routine? _draggerCor;

    /// <summary>Moves the rig so the ground follows a drag of <paramref name="delta"/> canvas pixels.</summary>
    public void Drag3D(Vector2 delta)
    {
        StopGlide();
        if (CamParent == null || controlledCamera == null)
        {
            return;
        }

        var unitsPerPixel = 2f * controlledCamera.orthographicSize / Canvas.ReferenceHeight;
        dragDelta3D = new Vector3(-delta.X * unitsPerPixel * correctionVector.X, 0f, -delta.Y * unitsPerPixel * correctionVector.Y);
        Move(dragDelta3D);
    }

    /// <summary>The drag ended: the rig glides on with the last step, slowing each frame.</summary>
    public void EndDrag3D()
    {
        StopGlide();
        if (dragDelta3D != Vector3.Zero && CamParent != null)
        {
            _draggerCor = StartRoutine(Glide());
        }
    }

    /// <summary>Zooms by a pinch of <paramref name="delta"/> canvas pixels (previous finger distance minus current).</summary>
    public void Pinch(float delta)
    {
        if (controlledCamera == null)
        {
            return;
        }

        var size = Math.Clamp(controlledCamera.orthographicSize + (delta * ZoomPerPinchPixel), ZoomInSize, ZoomOutSize);
        controlledCamera.orthographicSize = size;
        for (var i = 0; i < followers.Count; i++)
        {
            followers[i].orthographicSize = size;
        }

        worldAudio?.CheckCameraDistance();
    }

    protected override void Awake()
    {
        if (controlledCamera != null && baseOrthographicSize <= 0f)
        {
            baseOrthographicSize = controlledCamera.orthographicSize;
        }
    }

    private void StopGlide()
    {
        if (_draggerCor != null)
        {
            StopRoutine(_draggerCor);
            _draggerCor = null;
        }
    }

    private IEnumerator Glide()
    {
        for (var i = 0; i < GlideFrames; i++)
        {
            dragDelta3D /= GlideDamping;
            Move(dragDelta3D);
            yield return WaitEndOfFrame.Instance;
        }

        dragDelta3D = Vector3.Zero;
    }

    private void Move(Vector3 step)
    {
        var rig = CamParent!;
        rig.localPosition += Vector3.Transform(step, rig.localRotation);
        bounds?.Clamp();
    }
}
