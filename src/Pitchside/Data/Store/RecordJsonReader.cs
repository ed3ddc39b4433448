/*
 * Parses record text in one left-to-right pass, guided by the ValueShape of the asked-for type.
 * ReadValue is the hub: it picks a reader by the shape's kind, while ReadObject and ReadItems call
 * back into it one level deeper for members and items. They share one JsonCursor, so each method
 * must consume exactly its own value before the next one starts. Nothing is kept between calls,
 * and a fault leaves as an exception, so a half-filled record is never returned.
 */
using System.Collections;
using Pitchside.Numbers;

namespace Pitchside.Data.Store;

/// <summary>
/// Reads the record JSON form into a freshly constructed record: present members overwrite, unknown members are
/// skipped, missing members keep their constructed values, and each object's <c>AfterRead</c> runs once its own
/// members are in (inner objects before the record that holds them).
/// </summary>
internal static class RecordJsonReader
{
    public static object Read(string text, Type type)
    {
        var shape = ValueShape.For(type) ?? throw new NotSupportedException($"{type.Name} cannot be read as a record");
        var cursor = new JsonCursor(text);
        // The opening brace is checked here so that empty or cut-off text gets its own message. It
        // also rules out a bare null, which is why the result of ReadValue below can be taken as
        // not null.
        if (cursor.Peek() != '{')
        {
            throw cursor.AtEnd ? cursor.Fault("text is empty or ends before the record") : cursor.Fault("a record object expected");
        }

        var record = ReadValue(cursor, shape, 0)!;
        if (!cursor.AtEnd)
        {
            throw cursor.Fault("unexpected text after the record");
        }

        return record;
    }

    private static object? ReadValue(JsonCursor cursor, ValueShape shape, int depth)
    {
        // The limit matches the writer's: its deepest object sits at depth 63 and that object's
        // members at depth 64, which still passes here. Without it, hostile or damaged nesting
        // would recurse until the stack ran out.
        if (depth > 64)
        {
            throw cursor.Fault("records nested too deeply");
        }

        // This must come before the null literal is accepted: reflection stores null into a
        // value-type field as its default, so a null number would silently become zero.
        if (shape.IsValueType && cursor.Peek() == 'n')
        {
            throw cursor.Fault($"{shape.Type.Name} cannot be null");
        }

        if (cursor.TryLiteral("null"))
        {
            return null;
        }

        // Results are boxed in the exact type of the kind, hence the casts. The bounds given to
        // ReadInteger are those of the target type, so the narrowing keeps the number.
        switch (shape.Kind)
        {
            case ValueKind.Bool: return ReadBool(cursor);
            case ValueKind.Int32: return (int)cursor.ReadInteger(int.MinValue, int.MaxValue);
            case ValueKind.Int64: return cursor.ReadInteger(long.MinValue, long.MaxValue);
            case ValueKind.Int16: return (short)cursor.ReadInteger(short.MinValue, short.MaxValue);
            case ValueKind.Byte: return (byte)cursor.ReadInteger(byte.MinValue, byte.MaxValue);
            case ValueKind.UInt32: return (uint)cursor.ReadInteger(uint.MinValue, uint.MaxValue);
            case ValueKind.Float: return cursor.ReadFloat();
            case ValueKind.Double: return cursor.ReadDouble();
            case ValueKind.String:
                if (cursor.Peek() != '"')
                {
                    throw cursor.Fault("string expected");
                }

                return cursor.ReadString();
            // The range spans both int and uint, so 4294967295 is readable for an enum based on
            // uint. ToObject does not ask whether the number has a named member.
            case ValueKind.Enum: return Enum.ToObject(shape.Type, cursor.ReadInteger(int.MinValue, uint.MaxValue));
            case ValueKind.InfNumber: return ReadInfNumber(cursor);
            case ValueKind.Array: return ReadArray(cursor, shape, depth);
            case ValueKind.List: return ReadList(cursor, shape, depth);
            default: return ReadObject(cursor, shape, depth);
        }
    }

    private static bool ReadBool(JsonCursor cursor)
    {
        if (cursor.TryLiteral("true"))
        {
            return true;
        }

        return cursor.TryLiteral("false") ? false : throw cursor.Fault("true or false expected");
    }

    private static object ReadObject(JsonCursor cursor, ValueShape shape, int depth)
    {
        if (cursor.Peek() != '{')
        {
            throw cursor.Fault($"object expected for {shape.Type.Name}");
        }

        // A struct is boxed here, and both SetValue and AfterRead work on that same box, so their
        // changes are in the returned value.
        var target = Activator.CreateInstance(shape.Type)!;
        var fields = shape.Fields;
        // Only objects with members every file holds keep track of the members seen.
        Span<bool> seen = shape.AlwaysSavedCount > 0 ? stackalloc bool[fields.Length] : Span<bool>.Empty;
        cursor.Expect('{');
        if (!cursor.TryConsume('}'))
        {
            var next = 0;
            do
            {
                var index = FindField(fields, cursor.ReadName(), next);
                cursor.Expect(':');
                if (index < 0)
                {
                    cursor.SkipValue();
                    // In a do loop this jumps to the condition, so the comma after the skipped
                    // value is still consumed. The expected position stays where it was, ready for
                    // the next known member.
                    continue;
                }

                var field = fields[index];
                // A name that occurs twice is set twice, and the later value wins.
                field.Field.SetValue(target, ReadValue(cursor, field.Shape, depth + 1));
                if (!seen.IsEmpty)
                {
                    seen[index] = true;
                }

                next = index + 1;
            }
            while (cursor.TryConsume(','));
            cursor.Expect('}');
        }

        // Runs zero times when the span is empty. It comes before AfterRead, so the hook does not
        // see an object lacking a required member.
        for (var i = 0; i < seen.Length; i++)
        {
            if (fields[i].AlwaysSaved && !seen[i])
            {
                throw cursor.Fault($"{shape.Type.Name}.{fields[i].Name} is missing");
            }
        }

        if (target is ISerializationHooks hooks)
        {
            hooks.AfterRead();
        }

        return target;
    }

    /// <summary>Members usually come in declared order, so the field after the last one read is tried first.</summary>
    private static int FindField(StoredField[] fields, ReadOnlySpan<char> name, int next)
    {
        if (next < fields.Length && name.SequenceEqual(fields[next].Name))
        {
            return next;
        }

        for (var i = 0; i < fields.Length; i++)
        {
            if (name.SequenceEqual(fields[i].Name))
            {
                return i;
            }
        }

        return -1;
    }

    private static InfNumberC ReadInfNumber(JsonCursor cursor)
    {
        if (cursor.Peek() != '{')
        {
            throw cursor.Fault("big number object expected");
        }

        double value = 0, exponent = 0, precision = 0;
        // Stays null when the member is absent, so FromStored can tell a missing version from a
        // stored 0. The other three members fall back to 0, and none is required.
        int? version = null;
        cursor.Expect('{');
        if (!cursor.TryConsume('}'))
        {
            do
            {
                var name = cursor.ReadName();
                cursor.Expect(':');
                switch (name)
                {
                    case "_value": value = cursor.ReadDouble(); break;
                    case "_exponent": exponent = cursor.ReadDouble(); break;
                    case "_precision": precision = cursor.ReadDouble(); break;
                    case "serializedVersion": version = (int)cursor.ReadInteger(int.MinValue, int.MaxValue); break;
                    default: cursor.SkipValue(); break;
                }
            }
            while (cursor.TryConsume(','));
            cursor.Expect('}');
        }

        return InfNumberC.FromStored(value, exponent, precision, version);
    }

    private static Array ReadArray(JsonCursor cursor, ValueShape shape, int depth)
    {
        // Items are gathered first because the array's length is known only once the closing
        // bracket is reached.
        var items = ReadItems(cursor, shape.Element!, depth);
        var array = Array.CreateInstance(shape.Element!.Type, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            array.SetValue(items[i], i);
        }

        return array;
    }

    private static IList ReadList(JsonCursor cursor, ValueShape shape, int depth)
    {
        // A new list replaces the one the record's constructor made, so default entries are not
        // mixed with the stored ones.
        var list = (IList)Activator.CreateInstance(shape.Type)!;
        foreach (var item in ReadItems(cursor, shape.Element!, depth))
        {
            list.Add(item);
        }

        return list;
    }

    private static List<object?> ReadItems(JsonCursor cursor, ValueShape element, int depth)
    {
        if (cursor.Peek() != '[')
        {
            throw cursor.Fault("array expected");
        }

        cursor.Expect('[');
        var items = new List<object?>();
        // An empty array has to leave here, as the loop below reads a value before it looks for a
        // comma.
        if (cursor.TryConsume(']'))
        {
            return items;
        }

        do
        {
            // A sequence counts as a level of its own: a list in the outermost record is at depth
            // 1 and its items at depth 2.
            items.Add(ReadValue(cursor, element, depth + 1));
        }
        while (cursor.TryConsume(','));
        cursor.Expect(']');
        return items;
    }
}
