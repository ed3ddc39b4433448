using System.Numerics;
using Pitchside.World.Scene;

namespace Pitchside.World.Authoring;

/// <summary>
/// Lays out one travel graph from anchors and chains. Nodes whose ids the game relies on are pinned;
/// every other node takes the lowest free id, and long edges are split until no id below the highest
/// pinned one is left unused (ids are array positions, so the graph may have no holes).
/// </summary>
internal sealed class SceneGraphBuilder
{
    private readonly List<BuilderNode> _nodes = [];
    private readonly Dictionary<int, BuilderNode> _pinned = [];

    /// <summary>A node whose id is fixed by the game's tables.</summary>
    public BuilderNode Pin(int id, float x, float z, float y = 0)
    {
        if (_pinned.ContainsKey(id))
        {
            throw new InvalidOperationException($"node {id} is pinned twice");
        }

        var node = Add(new Vector3(x, y, z));
        node.PinnedId = id;
        _pinned[id] = node;
        return node;
    }

    /// <summary>A node with no fixed id.</summary>
    public BuilderNode Node(float x, float z, float y = 0) => Add(new Vector3(x, y, z));

    /// <summary>A node fans only face, never walk onto.</summary>
    public BuilderNode Target(float x, float z, float y = 0)
    {
        var node = Add(new Vector3(x, y, z));
        node.Occupied = true;
        return node;
    }

    /// <summary>Links two nodes both ways.</summary>
    public void Link(BuilderNode a, BuilderNode b)
    {
        LinkOneWay(a, b);
        LinkOneWay(b, a);
    }

    /// <summary>Links a to b only.</summary>
    public void LinkOneWay(BuilderNode a, BuilderNode b)
    {
        if (a != b && !a.Next.Contains(b))
        {
            a.Next.Add(b);
        }
    }

    /// <summary>Removes the links between two nodes.</summary>
    public void Unlink(BuilderNode a, BuilderNode b)
    {
        a.Next.Remove(b);
        b.Next.Remove(a);
    }

    /// <summary>Links consecutive anchors both ways, adding nodes in between so that no step is longer than <paramref name="spacing"/>.</summary>
    public List<BuilderNode> Chain(float spacing, params BuilderNode[] anchors)
    {
        var all = new List<BuilderNode> { anchors[0] };
        for (var i = 1; i < anchors.Length; i++)
        {
            var from = anchors[i - 1];
            var to = anchors[i];
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from.Position, to.Position) / spacing));
            var previous = from;
            for (var s = 1; s < steps; s++)
            {
                var between = Add(Vector3.Lerp(from.Position, to.Position, s / (float)steps));
                Link(previous, between);
                all.Add(between);
                previous = between;
            }

            Link(previous, to);
            all.Add(to);
        }

        return all;
    }

    /// <summary>The node of a chain nearest to a point.</summary>
    public static BuilderNode Nearest(IEnumerable<BuilderNode> nodes, float x, float z) =>
        nodes.Where(n => !n.Occupied).MinBy(n => Vector2.DistanceSquared(new Vector2(n.Position.X, n.Position.Z), new Vector2(x, z)))!;

    /// <summary>Gives every node its id and writes the graph.</summary>
    public GraphData Build(string name, IEnumerable<BuilderNode> starts, IEnumerable<BuilderNode> destinations)
    {
        FillHoles();
        AssignIds();
        var ordered = _nodes.OrderBy(n => n.Id).ToList();
        return new GraphData
        {
            Name = name,
            StartNodes = starts.Select(n => n.Id).ToArray(),
            DestinationNodes = destinations.Select(n => n.Id).ToArray(),
            Nodes = ordered.Select(n => new NodeData
            {
                Id = n.Id,
                Position = [Round(n.Position.X), Round(n.Position.Y), Round(n.Position.Z)],
                Neighbours = n.Next.Select(x => x.Id).Order().ToArray(),
                LookPoint = n.Look?.Id,
                LookPointAlternative = n.LookAlternative?.Id,
                Occupied = n.Occupied,
            }).ToList(),
        };
    }

    private BuilderNode Add(Vector3 position)
    {
        var node = new BuilderNode(position);
        _nodes.Add(node);
        return node;
    }

    // Splits the longest walkable two-way edges between free nodes until the pinned ids leave no gap.
    private void FillHoles()
    {
        var needed = _pinned.Count == 0 ? 0 : _pinned.Keys.Max() + 1;
        while (_nodes.Count < needed)
        {
            var (a, b) = _nodes
                .Where(n => n.PinnedId is null && !n.Occupied && !n.IsSpot)
                .SelectMany(n => n.Next.Where(m => m.PinnedId is null && !m.IsSpot && m.Next.Contains(n)).Select(m => (n, m)))
                .MaxBy(e => Vector3.Distance(e.n.Position, e.m.Position));
            var middle = Add(Vector3.Lerp(a.Position, b.Position, 0.5f));
            a.Next.Remove(b);
            b.Next.Remove(a);
            Link(a, middle);
            Link(middle, b);
        }
    }

    private void AssignIds()
    {
        var free = 0;
        foreach (var node in _nodes)
        {
            if (node.PinnedId is { } id)
            {
                node.Id = id;
                continue;
            }

            while (_pinned.ContainsKey(free))
            {
                free++;
            }

            node.Id = free++;
        }
    }

    private static float Round(float v)
    {
        var r = MathF.Round(v, 2);
        return r == 0 ? 0 : r;
    }
}

/// <summary>A node while a graph is being laid out.</summary>
internal sealed class BuilderNode(Vector3 position)
{
    public Vector3 Position { get; } = position;
    public int? PinnedId { get; set; }
    public int Id { get; set; } = -1;
    public bool Occupied { get; set; }
    public bool IsSpot { get; set; }
    public BuilderNode? Look { get; set; }
    public BuilderNode? LookAlternative { get; set; }
    public List<BuilderNode> Next { get; } = [];
}
