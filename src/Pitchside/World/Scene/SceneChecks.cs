namespace Pitchside.World.Scene;

/// <summary>
/// The checks an authored graph or facility stage must pass before the game uses it: ids are array positions,
/// every link and facing target names a node, points are finite, spots and chairs lie on the graph.
/// </summary>
public static class SceneChecks
{
    /// <summary>True when the graph is sound; otherwise every problem is added, naming <paramref name="file"/>.</summary>
    public static bool CheckGraph(string file, GraphData graph, List<string> problems)
    {
        var before = problems.Count;
        var count = graph.Nodes.Count;
        bool IsNode(int id) => id >= 0 && id < count;
        for (var i = 0; i < count; i++)
        {
            var node = graph.Nodes[i];
            if (node.Id != i)
            {
                problems.Add($"{file}: node at position {i} says it is node {node.Id}; ids are positions in the list.");
            }

            if (!IsPoint(node.Position))
            {
                problems.Add($"{file}: node {i} has no finite x, y, z position.");
            }

            foreach (var id in node.Neighbours.Where(id => !IsNode(id)))
            {
                problems.Add($"{file}: node {i} links to node {id}, which does not exist.");
            }

            foreach (var look in new[] { node.LookPoint, node.LookPointAlternative })
            {
                if (look is { } id && !IsNode(id))
                {
                    problems.Add($"{file}: node {i} faces node {id}, which does not exist.");
                }
            }
        }

        foreach (var id in graph.StartNodes.Concat(graph.DestinationNodes).Where(id => !IsNode(id)))
        {
            problems.Add($"{file}: entry or leaving node {id} does not exist.");
        }

        return problems.Count == before;
    }

    /// <summary>True when the facility stage is sound; otherwise every problem is added, naming <paramref name="file"/>.</summary>
    public static bool CheckStage(string file, FacilityStageData stage, List<string> problems)
    {
        var before = problems.Count;
        if (stage.Graph is { } graph)
        {
            CheckGraph(file, graph, problems);
            var count = graph.Nodes.Count;
            foreach (var spot in stage.Spots.Where(s => s < 0 || s >= count))
            {
                problems.Add($"{file}: spot {spot} is not a node of the graph.");
            }

            foreach (var chair in stage.Chairs.Where(c => c.Node is not { } n || !stage.Spots.Contains(n)))
            {
                problems.Add($"{file}: a chair names seat {chair.Node?.ToString() ?? "none"}, which is no spot.");
            }
        }
        else if (stage.Spots.Length > 0)
        {
            problems.Add($"{file}: spots are listed but there is no graph.");
        }

        var points = stage.StandPlaces.Concat(stage.Chairs).Select(p => p.Position)
            .Concat(stage.CarPoints.Values.SelectMany(v => v))
            .Concat(stage.FirstInLine is { } first ? [first.Position] : []);
        if (points.Any(p => !IsPoint(p)))
        {
            problems.Add($"{file}: a stand place, chair, counter or car point has no finite x, y, z position.");
        }

        if (stage.CarCapacity < 0 || stage.HumanCapacity < 0)
        {
            problems.Add($"{file}: capacities cannot be negative.");
        }

        return problems.Count == before;
    }

    private static bool IsPoint(float[]? p) => p is { Length: 3 } && p.All(float.IsFinite);
}
