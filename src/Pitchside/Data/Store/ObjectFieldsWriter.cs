namespace Pitchside.Data.Store;

/// <summary>
/// Writes an object's members, braces included, for the record JSON form; <paramref name="fieldDepth"/> is the
/// nesting depth of its fields, <paramref name="shape"/> gives nested values their shapes.
/// </summary>
internal delegate void ObjectFieldsWriter(object value, RecordJsonWriter writer, ValueShape shape, int fieldDepth);

/// <summary>A writer compiled with the game for one type, and the stored fields (names and types) it writes in order.</summary>
internal sealed class GeneratedWriter(ObjectFieldsWriter write, params (string Name, Type Type)[] fields)
{
    public ObjectFieldsWriter Write { get; } = write;

    public (string Name, Type Type)[] Fields { get; } = fields;
}
