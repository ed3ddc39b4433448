using Pitchside.World.Scene;

namespace Pitchside.World.Authoring;

/// <summary>Lays out the whole world scene and gives the files of assets/World, by path relative to that folder.</summary>
public static class SceneAuthoring
{
    /// <summary>Every scene file's relative path and text.</summary>
    public static SortedDictionary<string, string> GenerateScene()
    {
        var road = GroundGraphsAuthor.Road();
        var footpath = GroundGraphsAuthor.Footpath();
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            ["Layout.json"] = SceneJson.Write(LayoutAuthor.Layout(road, footpath)),
            ["Road.json"] = SceneJson.Write(road),
            ["Footpath.json"] = SceneJson.Write(footpath),
            ["Facilities/Park.json"] = SceneJson.Write(ParkAuthor.Park()),
        };

        var stages = StadiumAuthor.Stages().Concat(CarParkAuthor.Stages()).Concat(HotdogAuthor.Stages())
            .Concat(StoreAuthor.Stages()).Concat(YouthAuthor.Stages()).Concat(TeamAuthor.Stages());
        foreach (var stage in stages)
        {
            files[$"Facilities/{stage.Facility}_{stage.Milestone}.json"] = SceneJson.Write(stage);
        }

        return files;
    }
}
