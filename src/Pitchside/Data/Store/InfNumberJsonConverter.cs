using System.Text.Json;
using System.Text.Json.Serialization;
using Pitchside.Numbers;

namespace Pitchside.Data.Store;

/// <summary>
/// Big numbers in the general JSON reader and writer take the same four-member stored form as in saved records;
/// without it they would be written as their public properties and read back as zero.
/// </summary>
internal sealed class InfNumberJsonConverter : JsonConverter<InfNumberC>
{
    public override InfNumberC Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"a big number is an object, not {reader.TokenType}");
        }

        double value = 0, exponent = 0, precision = 0;
        int? version = null;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case "_value": value = reader.GetDouble(); break;
                case "_exponent": exponent = reader.GetDouble(); break;
                case "_precision": precision = reader.GetDouble(); break;
                case "serializedVersion": version = reader.GetInt32(); break;
                default: reader.Skip(); break;
            }
        }

        return InfNumberC.FromStored(value, exponent, precision, version);
    }

    public override void Write(Utf8JsonWriter writer, InfNumberC number, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("_value", number._value);
        writer.WriteNumber("_exponent", number._exponent);
        writer.WriteNumber("_precision", number._precision);
        writer.WriteNumber("serializedVersion", (int)number.serializedVersion);
        writer.WriteEndObject();
    }
}
