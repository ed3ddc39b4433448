using System.Collections.Concurrent;
using System.Reflection;
using Pitchside.Numbers;
using Pitchside.Platform;

namespace Pitchside.Data.Store;

/// <summary>How one kind of value is written and read in the record JSON form.</summary>
internal enum ValueKind
{
    Bool,
    Int32,
    Int64,
    Int16,
    Byte,
    UInt32,
    Float,
    Double,
    String,
    Enum,
    InfNumber,
    Object,
    Array,
    List,
}

/// <summary>A type as the record JSON form sees it; built once per type and cached.</summary>
internal sealed class ValueShape
{
    private static readonly ConcurrentDictionary<Type, ValueShape> Cache = new();
    private static readonly Dictionary<Type, ValueShape> Building = [];
    private static IReadOnlyDictionary<Type, GeneratedWriter> _generatedWriters = new Dictionary<Type, GeneratedWriter>();

    private StoredField[] _fields = [];

    private ValueShape(Type type, ValueKind kind)
    {
        Type = type;
        Kind = kind;
    }

    public Type Type { get; }

    public ValueKind Kind { get; }

    /// <summary>Element shape of arrays and lists.</summary>
    public ValueShape? Element { get; private set; }

    private Type? ElementType { get; init; }

    /// <summary>Stored fields of objects, base class first, each class in declared order.</summary>
    public StoredField[] Fields => _fields;

    /// <summary>How many of <see cref="Fields"/> every file of this object must hold.</summary>
    public int AlwaysSavedCount { get; private set; }

    public bool IsValueType => Type.IsValueType;

    public bool HasHooks { get; private set; }

    /// <summary>
    /// The object's writer compiled with the game (<see cref="UseGeneratedWriters"/>), or null when there is none
    /// for exactly these fields; then each field's writer is prepared on first use.
    /// </summary>
    public ObjectFieldsWriter? GeneratedWriter { get; private set; }

    /// <summary>The shape of a field's type, or null when values of that type are never stored.</summary>
    public static ValueShape? For(Type type)
    {
        if (Cache.TryGetValue(type, out var cached))
        {
            return cached;
        }

        if (!IsStorable(type))
        {
            return null;
        }

        // Shapes are built under one lock and published only once complete, so another thread never sees an
        // object without its fields; a type that refers to itself finds its own shape among those being built.
        lock (Building)
        {
            if (Cache.TryGetValue(type, out cached) || Building.TryGetValue(type, out cached))
            {
                return cached;
            }

            var outermost = Building.Count == 0;
            try
            {
                var shape = Create(type);
                Building[type] = shape;
                if (shape.Kind == ValueKind.Array || shape.Kind == ValueKind.List)
                {
                    shape.Element = For(shape.ElementType!);
                }
                else if (shape.Kind == ValueKind.Object)
                {
                    shape._fields = CollectFields(type);
                    shape.AlwaysSavedCount = shape._fields.Count(f => f.AlwaysSaved);
                    shape.GeneratedWriter = GeneratedWriterFor(type, shape._fields);
                }

                if (outermost)
                {
                    foreach (var (built, builtShape) in Building)
                    {
                        Cache[built] = builtShape;
                    }
                }

                return shape;
            }
            finally
            {
                if (outermost)
                {
                    Building.Clear();
                }
            }
        }
    }

    /// <summary>Drops every field's prepared writer, so the next save prepares them as a new session's first save does.</summary>
    internal static void ForgetWriters()
    {
        foreach (var shape in Cache.Values)
        {
            foreach (var field in shape._fields)
            {
                field.ForgetWriter();
            }
        }
    }

    /// <summary>The writers generated for the records, which live above the store; given once as the library loads.</summary>
    internal static void UseGeneratedWriters(IReadOnlyDictionary<Type, GeneratedWriter> writers) => _generatedWriters = writers;

    /// <summary>
    /// The generated writer of a type when it writes exactly the type's stored fields in their order. A field added
    /// since the writers were generated must still reach the file, so such a type is written field by field instead.
    /// </summary>
    internal static ObjectFieldsWriter? GeneratedWriterFor(Type type, IReadOnlyList<StoredField> fields)
    {
        if (!_generatedWriters.TryGetValue(type, out var generated))
        {
            return null;
        }

        var matches = generated.Fields.Length == fields.Count;
        for (var i = 0; matches && i < fields.Count; i++)
        {
            matches = generated.Fields[i].Name == fields[i].Name && generated.Fields[i].Type == fields[i].Field.FieldType;
        }

        if (!matches)
        {
            GameLog.Warning($"The generated writer of {type.Name} does not match its stored fields; it is written field by field until the writers are generated again");
            return null;
        }

        return generated.Write;
    }

    private static ValueShape Create(Type type)
    {
        if (type.IsEnum)
        {
            return new ValueShape(type, ValueKind.Enum);
        }

        if (type.IsArray)
        {
            return new ValueShape(type, ValueKind.Array) { ElementType = type.GetElementType() };
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return new ValueShape(type, ValueKind.List) { ElementType = type.GetGenericArguments()[0] };
        }

        var kind = Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => ValueKind.Bool,
            TypeCode.Int32 => ValueKind.Int32,
            TypeCode.Int64 => ValueKind.Int64,
            TypeCode.Int16 => ValueKind.Int16,
            TypeCode.Byte => ValueKind.Byte,
            TypeCode.UInt32 => ValueKind.UInt32,
            TypeCode.Single => ValueKind.Float,
            TypeCode.Double => ValueKind.Double,
            TypeCode.String => ValueKind.String,
            _ => type == typeof(InfNumberC) ? ValueKind.InfNumber : ValueKind.Object,
        };
        return new ValueShape(type, kind) { HasHooks = kind == ValueKind.Object && typeof(ISerializationHooks).IsAssignableFrom(type) };
    }

    /// <summary>
    /// Date-times, time spans, maps, lists of lists and anything that cannot be rebuilt from its fields are not written;
    /// records mirror them into text or flat companion fields in their hooks.
    /// </summary>
    private static bool IsStorable(Type type)
    {
        if (type == typeof(DateTime) || type == typeof(DateTimeOffset) || type == typeof(TimeSpan)
            || type == typeof(object) || type == typeof(decimal) || type == typeof(char)
            || type.IsPointer || type.IsByRef || type.IsInterface || type.IsAbstract
            || typeof(Delegate).IsAssignableFrom(type) || Nullable.GetUnderlyingType(type) != null
            || type.IsGenericTypeDefinition || type.ContainsGenericParameters)
        {
            return false;
        }

        if (type.IsArray)
        {
            return type.GetArrayRank() == 1 && IsStorableElement(type.GetElementType()!);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return IsStorableElement(type.GetGenericArguments()[0]);
        }

        if (typeof(System.Collections.IEnumerable).IsAssignableFrom(type) && type != typeof(string))
        {
            return false;
        }

        var code = Type.GetTypeCode(type);
        if (code is TypeCode.SByte or TypeCode.UInt16 or TypeCode.UInt64 or TypeCode.DBNull or TypeCode.Empty)
        {
            return false;
        }

        return code != TypeCode.Object || type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null;
    }

    /// <summary>The kinds of value records deliberately keep in a companion field instead.</summary>
    private static bool IsMirroredInHooks(Type type) =>
        type == typeof(DateTime) || type == typeof(DateTimeOffset) || type == typeof(TimeSpan)
        || typeof(System.Collections.IDictionary).IsAssignableFrom(type)
        || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        || type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));

    private static bool IsStorableElement(Type element) =>
        !element.IsArray
        && !(element.IsGenericType && element.GetGenericTypeDefinition() == typeof(List<>))
        && IsStorable(element);

    private static StoredField[] CollectFields(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            chain.Push(t);
        }

        var fields = new List<StoredField>();
        while (chain.Count > 0)
        {
            var declared = chain.Pop()
                .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken);
            foreach (var field in declared)
            {
                if (!IsStoredField(field))
                {
                    continue;
                }

                if (For(field.FieldType) is not { } shape)
                {
                    if (!IsMirroredInHooks(field.FieldType))
                    {
                        GameLog.Warning($"{type.Name}.{field.Name} ({field.FieldType.Name}) cannot be stored and is left out of its record's file");
                    }

                    continue;
                }

                fields.Add(new StoredField(field, shape));
            }
        }

        return [.. fields];
    }

    private static bool IsStoredField(FieldInfo field)
    {
        if (field.IsInitOnly || field.IsLiteral || field.IsStatic)
        {
            return false;
        }

        return field.IsPublic
            ? !field.IsDefined(typeof(NotStoredAttribute), inherit: false)
            : field.IsDefined(typeof(StoredAttribute), inherit: false);
    }
}

/// <summary>One stored field of an object, with its member name already in the written form.</summary>
internal sealed class StoredField(FieldInfo field, ValueShape shape)
{
    private Action<object, RecordJsonWriter, int>? _write;

    /// <summary>Writes the field's value of an object; numbers and flags go straight to the writer without boxing.</summary>
    public Action<object, RecordJsonWriter, int> Write => _write ??= FieldWriter.Build(Field, Shape);

    public FieldInfo Field { get; } = field;

    public void ForgetWriter() => _write = null;

    public ValueShape Shape { get; } = shape;

    public string Name { get; } = field.Name;

    /// <summary>A file of the object without this member is damaged.</summary>
    public bool AlwaysSaved { get; } = field.IsDefined(typeof(AlwaysSavedAttribute), inherit: false);

    /// <summary>The member's name as it is written, quotes and colon included.</summary>
    public string JsonName { get; } = JsonText.Quote(field.Name) + ":";
}
