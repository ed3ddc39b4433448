namespace Pitchside.Data;

/// <summary>
/// Marks a record field that every build has written. A file without it is damaged (an empty "{}" left by a sync
/// tool, a record cut down to a few members) and is read as unreadable, so the backup's copy is used instead of
/// defaults. Fields that saves of earlier builds lack (those their version migration fills in) are not marked.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AlwaysSavedAttribute : Attribute
{
}
