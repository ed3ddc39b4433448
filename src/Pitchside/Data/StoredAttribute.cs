namespace Pitchside.Data;

/// <summary>Marks a non-public field of a saved record as written to its file.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute
{
}
