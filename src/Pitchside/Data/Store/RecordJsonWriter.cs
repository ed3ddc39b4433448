/*
 * Builds a record's text in one reused StringBuilder. WriteToBuilder clears it, looks up the shape
 * of the record's runtime type and starts WriteValue, which recurses through WriteObject and
 * WriteSequence. An object is written either by its generated writer, which calls back into the
 * public Write methods here, or field by field. Both routes must give the same text, in a form
 * RecordJsonReader accepts. Since the buffer is shared, a BeforeWrite hook must not start another
 * record on the same writer: that would clear what is already written.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Pitchside.Numbers;
using Pitchside.Platform;

namespace Pitchside.Data.Store;

/// <summary>Writes a record in the record JSON form; one instance per thread, reused between records.</summary>
internal sealed class RecordJsonWriter
{
    /// <summary>Deeper than any record nests; reaching it means an object refers back to itself.</summary>
    private const int MaxDepth = 64;

    private readonly StringBuilder _builder = new(4096);
    /// <summary>
    /// Holds only the outermost record's type name, for messages; it is not extended on the way
    /// down.
    /// </summary>
    private string _path = "";

    /// <summary>Writes every object field by field through reflection, never through the generated writers (the reference form).</summary>
    public bool FieldByField { get; init; }

    /// <summary>
    /// The returned string is a copy, so it stays valid when the buffer is reused for the next
    /// record.
    /// </summary>
    public string Write(object record)
    {
        var text = WriteToBuilder(record).ToString();
        if (_builder.Capacity > 1 << 20)
        {
            // One oversized record must not pin a large buffer for the rest of the run.
            _builder.Capacity = 4096;
        }

        return text;
    }

    public void Reserve(int characters) => _builder.EnsureCapacity(characters);

    /// <summary>The record's text in the writer's own buffer, valid until the next record is written.</summary>
    public StringBuilder WriteToBuilder(object record)
    {
        // Clearing at the start, not the end, also drops the partial text of a record whose
        // writing threw.
        _builder.Clear();
        _path = record.GetType().Name;
        var shape = ValueShape.For(record.GetType())
            ?? throw new NotSupportedException($"{record.GetType().Name} cannot be written as a record");
        WriteValue(shape, record, 0);
        return _builder;
    }

    public void WriteValue(ValueShape shape, object? value, int depth)
    {
        // Covers strings, sequences and objects alike, so a null list is written as null and stays
        // distinct from an empty one.
        if (value is null)
        {
            _builder.Append("null");
            return;
        }

        // The casts unbox, which requires the value's exact type: the shape passed in must be the
        // one for this value.
        switch (shape.Kind)
        {
            case ValueKind.Bool: _builder.Append((bool)value ? "true" : "false"); break;
            case ValueKind.Int32: _builder.Append((int)value); break;
            case ValueKind.Int64: _builder.Append((long)value); break;
            case ValueKind.Int16: _builder.Append((short)value); break;
            case ValueKind.Byte: _builder.Append((byte)value); break;
            case ValueKind.UInt32: _builder.Append((uint)value); break;
            case ValueKind.Float: WriteFloat((float)value); break;
            case ValueKind.Double: WriteDouble((double)value); break;
            case ValueKind.String: JsonText.AppendString(_builder, (string)value); break;
            // Converting works whatever integer type the enum is based on and gives the number,
            // not the name, which is what the reader expects.
            case ValueKind.Enum: _builder.Append(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            case ValueKind.InfNumber: WriteInfNumber((InfNumberC)value); break;
            case ValueKind.Array:
            case ValueKind.List: WriteSequence(shape.Element!, (System.Collections.IList)value, depth); break;
            default: WriteObject(shape, value, depth); break;
        }
    }

    private void WriteObject(ValueShape shape, object value, int depth)
    {
        // Checked before the hook and the members, so an object that refers to itself ends in this
        // exception rather than a stack overflow, which could not be caught.
        if (depth >= MaxDepth)
        {
            throw new InvalidOperationException($"{_path} nests deeper than {MaxDepth} levels; does it refer to itself?");
        }

        if (value is ISerializationHooks hooks)
        {
            // Runs before any member is read, because the hook may fill the very fields that are
            // about to be written.
            hooks.BeforeWrite();
        }

        if (shape.GeneratedWriter is { } generated && !FieldByField)
        {
            // The generated writer puts out the braces itself and gets the members' depth, the
            // same number field.Write gets below. Passing it on keeps the nesting limit working
            // across both routes.
            generated(value, this, shape, depth + 1);
            return;
        }

        _builder.Append('{');
        var fields = shape.Fields;
        for (var i = 0; i < fields.Length; i++)
        {
            if (i > 0)
            {
                _builder.Append(',');
            }

            var field = fields[i];
            // The name text goes in as the field holds it; no quotes or colon are added here.
            _builder.Append(field.JsonName);
            field.Write(value, this, depth + 1);
        }

        _builder.Append('}');
    }

    /// <summary>Text already in the written form: the generated writers' member names and braces.</summary>
    public void WriteRaw(string text) => _builder.Append(text);

    public void WriteBool(bool value) => _builder.Append(value ? "true" : "false");

    public void WriteInteger(long value) => _builder.Append(value);

    /// <summary>
    /// Must treat null as WriteValue does, or generated and field-by-field output would differ.
    /// </summary>
    public void WriteString(string? value)
    {
        if (value is null)
        {
            _builder.Append("null");
            return;
        }

        JsonText.AppendString(_builder, value);
    }

    private void WriteSequence(ValueShape element, System.Collections.IList items, int depth)
    {
        // Lists of numbers and flags are written straight from their storage, without boxing each item.
        switch (items)
        {
            case int[] a: WriteItems<int>(a); return;
            // The span looks directly into the list's storage, so the list must not grow or shrink
            // until WriteItems returns.
            case List<int> l: WriteItems<int>(CollectionsMarshal.AsSpan(l)); return;
            case long[] a: WriteItems<long>(a); return;
            case List<long> l: WriteItems<long>(CollectionsMarshal.AsSpan(l)); return;
            case float[] a: WriteItems<float>(a); return;
            case List<float> l: WriteItems<float>(CollectionsMarshal.AsSpan(l)); return;
            case double[] a: WriteItems<double>(a); return;
            case List<double> l: WriteItems<double>(CollectionsMarshal.AsSpan(l)); return;
            case bool[] a: WriteItems<bool>(a); return;
            case List<bool> l: WriteItems<bool>(CollectionsMarshal.AsSpan(l)); return;
            case InfNumberC[] a: WriteItems<InfNumberC>(a); return;
            case List<InfNumberC> l: WriteItems<InfNumberC>(CollectionsMarshal.AsSpan(l)); return;
        }

        _builder.Append('[');
        for (var i = 0; i < items.Count; i++)
        {
            if (i > 0)
            {
                _builder.Append(',');
            }

            // Items such as strings and nested objects come this way, with null items written as
            // null.
            WriteValue(element, items[i], depth + 1);
        }

        _builder.Append(']');
    }

    private void WriteItems<T>(ReadOnlySpan<T> items)
    {
        _builder.Append('[');
        for (var i = 0; i < items.Length; i++)
        {
            if (i > 0)
            {
                _builder.Append(',');
            }

            var item = items[i];
            // Unsafe.As reinterprets the item's memory without a check, so each branch must name T
            // exactly. The last branch takes whatever is left to be InfNumberC: a new item type in
            // WriteSequence needs its own branch here first, or its bytes would be misread. For
            // value types the comparisons are settled when the method is compiled for T, so they
            // cost nothing per item.
            if (typeof(T) == typeof(int))
            {
                _builder.Append(Unsafe.As<T, int>(ref item));
            }
            else if (typeof(T) == typeof(long))
            {
                _builder.Append(Unsafe.As<T, long>(ref item));
            }
            else if (typeof(T) == typeof(float))
            {
                WriteFloat(Unsafe.As<T, float>(ref item));
            }
            else if (typeof(T) == typeof(double))
            {
                WriteDouble(Unsafe.As<T, double>(ref item));
            }
            else if (typeof(T) == typeof(bool))
            {
                WriteBool(Unsafe.As<T, bool>(ref item));
            }
            else
            {
                WriteInfNumber(Unsafe.As<T, InfNumberC>(ref item));
            }
        }

        _builder.Append(']');
    }

    /// <summary>
    /// The member names must stay the ones ReadInfNumber matches; a renamed one would be skipped
    /// there and its number read as 0.
    /// </summary>
    public void WriteInfNumber(InfNumberC number)
    {
        _builder.Append("{\"_value\":");
        WriteDouble(number._value);
        _builder.Append(",\"_exponent\":");
        WriteDouble(number._exponent);
        _builder.Append(",\"_precision\":");
        WriteDouble(number._precision);
        _builder.Append(",\"serializedVersion\":").Append((int)number.serializedVersion).Append('}');
    }

    public void WriteDouble(double value)
    {
        // A NaN or infinity is only reported; the number is still appended and the save goes on.
        if (!double.IsFinite(value))
        {
            ReportNonFinite(value);
        }

        JsonText.AppendNumber(_builder, value);
    }

    /// <summary>
    /// The value is passed on as a float because widening shows digits the float never held: 0.1f
    /// as a double is 0.10000000149011612.
    /// </summary>
    public void WriteFloat(float value)
    {
        if (!float.IsFinite(value))
        {
            ReportNonFinite(value);
        }

        JsonText.AppendNumber(_builder, value);
    }

    /// <summary>
    /// Called once per number, so one big number can log up to three warnings.
    /// </summary>
    private void ReportNonFinite(double value) =>
        GameLog.Warning($"Saving {value} in {_path}: a number that is not finite was kept as it is; something upstream computed it");
}
