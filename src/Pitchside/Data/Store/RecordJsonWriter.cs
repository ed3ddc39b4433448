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
    private string _path = "";

    public string Write(object record)
    {
        _builder.Clear();
        _path = record.GetType().Name;
        var shape = ValueShape.For(record.GetType())
            ?? throw new NotSupportedException($"{record.GetType().Name} cannot be written as a record");
        WriteValue(shape, record, 0);
        var text = _builder.ToString();
        if (_builder.Capacity > 1 << 20)
        {
            // One oversized record must not pin a large buffer for the rest of the run.
            _builder.Capacity = 4096;
        }

        return text;
    }

    private void WriteValue(ValueShape shape, object? value, int depth)
    {
        if (value is null)
        {
            _builder.Append("null");
            return;
        }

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
            case ValueKind.Enum: _builder.Append(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            case ValueKind.InfNumber: WriteInfNumber((InfNumberC)value); break;
            case ValueKind.Array:
            case ValueKind.List: WriteSequence(shape.Element!, (System.Collections.IList)value, depth); break;
            default: WriteObject(shape, value, depth); break;
        }
    }

    private void WriteObject(ValueShape shape, object value, int depth)
    {
        if (depth >= MaxDepth)
        {
            throw new InvalidOperationException($"{_path} nests deeper than {MaxDepth} levels; does it refer to itself?");
        }

        if (value is ISerializationHooks hooks)
        {
            hooks.BeforeWrite();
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
            _builder.Append(field.JsonName);
            WriteValue(field.Shape, field.Field.GetValue(value), depth + 1);
        }

        _builder.Append('}');
    }

    private void WriteSequence(ValueShape element, System.Collections.IList items, int depth)
    {
        _builder.Append('[');
        for (var i = 0; i < items.Count; i++)
        {
            if (i > 0)
            {
                _builder.Append(',');
            }

            WriteValue(element, items[i], depth + 1);
        }

        _builder.Append(']');
    }

    private void WriteInfNumber(InfNumberC number)
    {
        _builder.Append("{\"_value\":");
        WriteDouble(number._value);
        _builder.Append(",\"_exponent\":");
        WriteDouble(number._exponent);
        _builder.Append(",\"_precision\":");
        WriteDouble(number._precision);
        _builder.Append(",\"serializedVersion\":").Append((int)number.serializedVersion).Append('}');
    }

    private void WriteDouble(double value)
    {
        if (!double.IsFinite(value))
        {
            ReportNonFinite(value);
        }

        JsonText.AppendNumber(_builder, value);
    }

    private void WriteFloat(float value)
    {
        if (!float.IsFinite(value))
        {
            ReportNonFinite(value);
        }

        JsonText.AppendNumber(_builder, value);
    }

    private void ReportNonFinite(double value) =>
        GameLog.Warning($"Saving {value} in {_path}: a number that is not finite was kept as it is; something upstream computed it");
}
