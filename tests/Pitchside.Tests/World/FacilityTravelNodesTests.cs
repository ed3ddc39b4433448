using Pitchside.World;
using Xunit;

namespace Pitchside.Tests.World;

// Touches no process state of the game: runs alongside the other tests.
[Collection(nameof(FacilityTravelNodesTests))]
public class FacilityTravelNodesTests
{
    [Theory]
    // facility, milestone, human, entry, draw, node
    [InlineData(0, 1, true, true, 99, 80)]
    [InlineData(0, 1, true, true, 76, 80)]
    [InlineData(0, 1, true, true, 75, 82)]
    [InlineData(0, 1, true, true, 25, 86)]
    [InlineData(0, 3, true, true, 51, 84)]
    [InlineData(0, 3, true, true, 50, 86)]
    [InlineData(0, 4, true, true, 33, 80)]
    [InlineData(0, 4, true, true, 34, 86)]
    [InlineData(0, 7, true, true, 60, 106)]
    [InlineData(0, 1, false, true, 60, -1)]
    [InlineData(1, 4, false, true, 0, 180)]
    [InlineData(1, 4, false, false, 0, 43)]
    [InlineData(1, 5, false, true, 0, 333)] // the spiral tower: one gate both ways
    [InlineData(1, 5, false, false, 0, 333)]
    [InlineData(1, 2, true, true, 0, 180)] // fans asking for the car park get the cars' numbers
    [InlineData(2, 3, false, true, 0, -1)]
    [InlineData(2, 4, false, true, 0, 294)]
    [InlineData(2, 5, false, false, 0, 295)]
    [InlineData(2, 1, true, true, 26, 76)]
    [InlineData(2, 2, true, true, 66, 75)]
    [InlineData(2, 5, true, true, 50, 100)]
    [InlineData(3, 1, true, true, 0, 95)] // the store at stage 1 takes fans…
    [InlineData(3, 1, false, true, 0, -1)] // …but no cars
    [InlineData(3, 2, false, false, 0, 311)]
    [InlineData(3, 4, true, true, 0, 105)]
    [InlineData(3, 5, true, true, 0, 105)] // the flagship keeps the door of stage 3
    [InlineData(3, 7, true, true, 0, 105)]
    [InlineData(3, 4, false, true, 0, 317)]
    [InlineData(3, 5, false, false, 0, 329)]
    [InlineData(4, 3, true, true, 67, 88)]
    [InlineData(4, 3, true, true, 33, 93)]
    [InlineData(4, 3, false, true, 67, -1)]
    [InlineData(5, 4, true, true, 51, 96)]
    [InlineData(5, 5, true, true, 51, 102)]
    [InlineData(5, 5, false, true, 0, 299)]
    [InlineData(5, 5, false, false, 0, 300)]
    [InlineData(6, 1, true, true, 34, 67)]
    [InlineData(6, 1, false, true, 0, 68)]
    [InlineData(6, 1, false, false, 0, -1)]
    [InlineData(7, 1, true, true, 0, -1)]
    public void Facility_gate_follows_its_stage_row_and_draw(int facility, int milestone, bool human, bool entry, int draw, int node)
    {
        Assert.Equal(node, FacilityTravelNodes.FindDestinationNodeIndex(facility, human, entry, milestone, draw));
    }

    [Theory]
    // facility, milestone, node, coin, mapped
    [InlineData(0, 1, 82, 0, 3)]
    [InlineData(0, 2, 82, 0, -1)] // gate 82 is closed while the east stand is built
    [InlineData(0, 5, 2, 0, 107)]
    [InlineData(2, 1, 48, 1, 77)] // the hotdog cart's middle way out forks
    [InlineData(2, 1, 48, 0, 79)]
    [InlineData(2, 4, 100, 0, 88)]
    [InlineData(3, 2, 0, 0, 94)]
    [InlineData(3, 3, 105, 0, 1)]
    [InlineData(5, 5, 102, 0, 2)]
    [InlineData(6, 1, 55, 0, 70)]
    public void Node_mapping_joins_the_footpath_and_the_inside_graph(int facility, int milestone, int node, int coin, int mapped)
    {
        Assert.Equal(mapped, FacilityNodeMapping.FindNodeMappingOfHumanGraphs(facility, milestone, node, coin));
    }

    [Theory]
    [InlineData(0, 1, 24, 1)]
    [InlineData(0, 1, 25, 2)]
    [InlineData(0, 5, 25, 7)]
    [InlineData(2, 1, 30, 48)]
    [InlineData(2, 4, 50, 90)]
    [InlineData(3, 3, 99, 0)]
    [InlineData(6, 1, 66, 56)]
    [InlineData(1, 1, 0, -1)]
    public void Exit_point_follows_its_draw(int facility, int milestone, int draw, int exit)
    {
        Assert.Equal(exit, FacilityNodeMapping.FindExitPoint(facility, milestone, draw));
    }
}
