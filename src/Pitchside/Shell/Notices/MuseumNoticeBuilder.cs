using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.World;
using Pitchside.World.Ground;
using Pitchside.World.Navigation;

namespace Pitchside.Shell.Notices;

/// <summary>Puts the prestige notice over the museum of a built club ground and has the museum's tap answer it.</summary>
public static class MuseumNoticeBuilder
{
    /// <summary>The marker's picture, drawn by the window like every other icon.</summary>
    public const string MarkerSprite = "Icons/MuseumNotice";

    /// <summary>How far over the museum's roof the marker floats, and its size, in world units.</summary>
    public const float MarkerGap = 7f, MarkerSize = 10f;

    /// <summary>The notice on the museum of <paramref name="ground"/>, or null when the layout has no museum.</summary>
    public static MuseumNotificationController? Attach(ClubGround ground, WorldTab? worldTab)
    {
        GameObject? museum = null;
        foreach (var landmark in ground.Landmarks)
        {
            if (landmark.tag == WorldTab.MuseumTag)
            {
                museum = landmark;
                break;
            }
        }

        if (museum == null)
        {
            return null;
        }

        var roof = museum.GetComponent<BoxCollider>()?.size.Y ?? 10f;
        var marker = new GameObject("MuseumNotice", museum.transform);
        marker.transform.localPosition = new Vector3(0f, roof + MarkerGap, 0f);
        var sprite = marker.AddComponent<SpriteRenderer>();
        sprite.sprite = MarkerSprite;
        sprite.size = new Vector2(MarkerSize, MarkerSize);
        marker.SetActive(false);

        var controller = museum.AddComponent<MuseumNotificationController>();
        controller.notificationObject = marker;
        worldTab?.museumTapped = controller.MuseumClicked;
        return controller;
    }
}
