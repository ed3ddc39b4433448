namespace Pitchside.World;

/// <summary>The nodes of one searched path, from its source to its destination inclusive.</summary>
public readonly record struct TravelPath(TravelNode[] Nodes);
