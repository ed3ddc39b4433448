namespace Pitchside.Data;

/// <summary>Marks a public field of a saved record that is never written to its file.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute
{
}
