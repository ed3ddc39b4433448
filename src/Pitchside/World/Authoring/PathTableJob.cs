namespace Pitchside.World.Authoring;

/// <summary>
/// One path table to author: the listing it is searched into, and the resources the converter writes from it
/// (the path table, and for facilities the look-at table and the youth academy's alternative one).
/// </summary>
public sealed record PathTableJob(
    string Listing,
    string PathResource,
    string? LookAtResource,
    Func<TextWriter, List<(int Source, int Destination)>> Write);
