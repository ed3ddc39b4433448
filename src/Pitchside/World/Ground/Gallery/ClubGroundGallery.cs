using System.Globalization;
using Pitchside.Data.Records;
using Pitchside.Game.Facilities;
using Pitchside.Shell;
using Pitchside.Shell.Host;
using Pitchside.World.Scene;

namespace Pitchside.World.Ground.Gallery;

/// <summary>The club ground in the screen gallery with every facility grown to one stage, seen from high up.</summary>
public static class ClubGroundGallery
{
    /// <summary>The stages the gallery shows: just built, halfway and the last.</summary>
    public static readonly int[] Stages = [1, 3, 5];

    /// <summary>Half the visible height of the gallery's camera: the whole club in one picture.</summary>
    public const float OverviewSize = 118f;

    /// <summary>Opens the ground with every facility at <paramref name="stage"/>; the camera shows the whole club.</summary>
    public static ClubGround Open(int stage)
    {
        InMemoryClub.Start();
        var facilities = DataController.facilityData;
        var level = LevelOfStage(stage);
        for (var id = 0; id < facilities.facilityLevels.Length; id++)
        {
            facilities.facilityLevels[id] = level;
            facilities.mileStoneMultiplierLevels[id] = stage;
            facilities.reachedMilestoneMultiplierLevels[id] = stage;
        }

        var ground = ClubGroundBuilder.Build(null, WorldScene.Load(), null);
        ground.Camera.orthographicSize = OverviewSize;
        ground.Camera.transform.parent!.localPosition = new System.Numerics.Vector3(0f, 0f, 0f);
        return ground;
    }

    /// <summary>The lowest level whose milestone stage is <paramref name="stage"/> (0 for the unbuilt plot).</summary>
    public static int LevelOfStage(int stage)
    {
        if (stage <= 0)
        {
            return 0;
        }

        var level = 1;
        while (Formulas.GetCurrentMilestone(level, 0) < stage && level < 1_000_000)
        {
            level++;
        }

        return level;
    }

    [GalleryRegistration]
    internal static void Register()
    {
        foreach (var stage in Stages)
        {
            var s = stage;
            ScreenGallery.Register(string.Create(CultureInfo.InvariantCulture, $"club-stage{s}"), string.Create(CultureInfo.InvariantCulture, $"the whole club ground with every facility at stage {s}"), () => Open(s));
        }
    }
}
