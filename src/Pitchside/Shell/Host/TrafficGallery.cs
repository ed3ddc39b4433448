using System.Numerics;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Game.Facilities;
using Pitchside.World.Ground;
using Pitchside.World.Scene;
using Pitchside.World.Traffic;

namespace Pitchside.Shell.Host;

/// <summary>
/// The largest club's traffic in the screen gallery: every facility at its last stage, the world run on for a few
/// minutes before the first picture, and the camera close over one place (or the whole club).
/// </summary>
public static class TrafficGallery
{
    /// <summary>The level every facility stands at: past the last milestone stage.</summary>
    public const int Level = 1000;

    /// <summary>Seconds of world time played before the first picture.</summary>
    public const float WarmUpSeconds = 600f;

    // The store's later shops hold their queue indoors, so its view shows a new club: the kiosk of stage 1 and its
    // open-air queue, with every facility at level 1 so the store takes its whole capacity.
    private static readonly (string Name, int Facility, float Size, int ClubLevel, string About)[] Views =
    [
        ("traffic", -1, 62f, Level, "the largest club's traffic from high up"),
        ("traffic-carpark", 1, 26f, Level, "cars parked on the spiral tower's decks"),
        ("traffic-stadium", 0, 40f, Level, "fans in the stadium's stands"),
        ("traffic-hotdog", 2, 22f, Level, "fans seated at the food court's tables"),
        ("traffic-store", 3, 12f, 1, "fans queueing at the store kiosk with its countdown"),
    ];

    /// <summary>Opens a club with its traffic, every facility at <paramref name="clubLevel"/>, the camera over <paramref name="facility"/> (−1 the whole club).</summary>
    public static ClubGround Open(int facility, float size, int clubLevel = Level)
    {
        InMemoryClub.Start();
        DataController.facilityData.AvailableFacilityCount = 6;
        for (var id = 0; id < 6; id++)
        {
            InMemoryClub.SetFacilityLevel(id, clubLevel);
        }

        var scene = WorldScene.Load();
        var ground = ClubGroundBuilder.Build(null, scene, null);
        var traffic = TravelSetup.Attach(ground, scene);
        traffic.gameObject.AddComponent<WarmUp>().traffic = traffic;
        ground.Camera.orthographicSize = size;
        if (facility == 3 && scene.Stage(3, 1)?.FirstInLine is { } counter)
        {
            ground.Camera.transform.parent!.localPosition = new Vector3(counter.Position[0] - 3f, 0f, counter.Position[2] - 2f);
        }
        else if (facility < 0)
        {
            ground.Camera.transform.parent!.localPosition = Vector3.Zero;
        }
        else if (scene.Layout?.Facilities.FirstOrDefault(p => p.FacilityId == facility) is { } placement)
        {
            var c = placement.Stages[WorldFacility.ModelStage(clubLevel, facility)].Center;
            ground.Camera.transform.parent!.localPosition = new Vector3(c[0], 0f, c[2]);
        }

        return ground;
    }

    [GalleryRegistration]
    internal static void Register()
    {
        foreach (var (name, facility, size, clubLevel, about) in Views)
        {
            ScreenGallery.Register(name, about, () => Open(facility, size, clubLevel));
        }
    }

    /// <summary>Plays the world on, once, as soon as every facility stands: the gallery opens on a busy club.</summary>
    private sealed class WarmUp : Component
    {
        public TravelController? traffic;

        protected override void Update()
        {
            for (var t = 0f; t < WarmUpSeconds && traffic != null; t += 0.25f)
            {
                traffic.StepWorld(0.25f);
            }

            GameObject.Destroy(this);
        }
    }
}
