using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Camera = Pitchside.Engine.World.Camera;

namespace Pitchside.Assistant;

/// <summary>The pointing hand's placements: at a control, at something seen through a camera, or at a point.</summary>
public sealed partial class AssistantController
{
    /// <summary>Where the hand sits when it points at the club's card on the team screen.</summary>
    public static readonly Vector3 TeamTabHandPosition = new(-222f, -1f, 0f);

    /// <summary>At a control, with a turn.</summary>
    public void Point(RectTransform target, Quaternion rotation) => PlaceHand(ControlPoint(target, rotation), rotation);

    /// <summary>At a control, turned by Euler angles in degrees.</summary>
    public void Point(RectTransform target, Vector3 rotation)
    {
        var turn = EulerAngles.ToQuaternion(rotation);
        PlaceHand(ControlPoint(target, turn), turn);
    }

    /// <summary>At the point where <paramref name="camera"/> (null: the interface's own) shows <paramref name="target"/>.</summary>
    public void Point(Transform target, Quaternion rotation, Camera? camera)
    {
        var screen = AssistantHighlightController.ScreenPoint(target, camera);
        PlaceHand(new Vector3(screen, 0f), rotation);
    }

    /// <summary>
    /// At something seen through <paramref name="camera"/>, turned by Euler angles; from the team screen the hand
    /// takes its fixed place there instead.
    /// </summary>
    public void Point(Transform target, Vector3 rotation, Camera? camera, bool fromTeamTab)
    {
        var turn = EulerAngles.ToQuaternion(rotation);
        if (fromTeamTab)
        {
            _assistantHandController?.PlaceAtLocal(TeamTabHandPosition, turn);
            Pointing();
            return;
        }

        var screen = AssistantHighlightController.ScreenPoint(target, camera);
        PlaceHand(new Vector3(screen, 0f), turn);
    }

    /// <summary>At a canvas point, turned by Euler angles.</summary>
    public void Point(Vector3 target, Vector3 rotation) => PlaceHand(target, EulerAngles.ToQuaternion(rotation));

    /// <summary>At a canvas point, with a turn.</summary>
    public void Point(Vector3 target, Quaternion rotation) => PlaceHand(target, rotation);

    public void HideHand()
    {
        _assistantHandController?.Hide();
        if (figure is { Pose: AssistantPose.Pointing })
        {
            figure.SetPose(AssistantPose.Talking);
        }
    }

    // The fingertip touches the control's edge on the side the hand comes from, so the hand never hides the control.
    private static Vector3 ControlPoint(RectTransform target, Quaternion rotation)
    {
        var centre = target.TransformPoint(new Vector3(target.rect.center, 0f));
        var finger = Vector3.Transform(Vector3.UnitY, rotation);
        var along = new Vector2(finger.X, finger.Y);
        if (along.LengthSquared() < 1e-6f)
        {
            return centre;
        }

        along = Vector2.Normalize(along);
        var size = target.rect.size * new Vector2(MathF.Abs(target.lossyScale.X), MathF.Abs(target.lossyScale.Y));
        var reach = MathF.Min(MathF.Abs(along.X) < 1e-4f ? float.MaxValue : size.X / 2f / MathF.Abs(along.X), MathF.Abs(along.Y) < 1e-4f ? float.MaxValue : size.Y / 2f / MathF.Abs(along.Y));
        return centre - new Vector3(along * reach, 0f);
    }

    private void PlaceHand(Vector3 position, Quaternion rotation)
    {
        _assistantHandController?.PlaceAt(position, rotation);
        Pointing();
    }

    private void Pointing() => figure?.SetPose(AssistantPose.Pointing);
}
