using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Pitchside.Data.Records;
using Pitchside.Data.Store;

namespace Pitchside.Data.Transfer;

/// <summary>
/// One whole save as a single self-describing file: a JSON object with the kind ("pitchside-save"), the format
/// version, the save's record version, every record's text under its record name and the settings file's text,
/// each with its SHA-256. Reading checks everything before anything is used: the kind, the versions, the size,
/// that every record is there once and known by name, each checksum, and that each text reads as its record type.
/// Names inside the file only pick among the known records: nothing in it chooses a path.
/// </summary>
public sealed class SaveArchive
{
    public const string Kind = "pitchside-save";
    public const int FormatVersion = 1;
    public const string Extension = ".pitchside";

    /// <summary>No save comes near this; a larger file is refused before it is read.</summary>
    public const long MaxFileBytes = 32L << 20;

    private const int MaxRecordChars = 8 << 20;

    private SaveArchive(IReadOnlyDictionary<RecordFile, string> records, string? settings)
    {
        Records = records;
        Settings = settings;
    }

    /// <summary>Each record's JSON text, by its file.</summary>
    public IReadOnlyDictionary<RecordFile, string> Records { get; }

    /// <summary>The settings file's text; null when the save had none.</summary>
    public string? Settings { get; }

    /// <summary>A checked archive of these texts; throws <see cref="SaveArchiveException"/> when one does not read.</summary>
    public static SaveArchive Of(IReadOnlyDictionary<RecordFile, string> records, string? settings)
    {
        var archive = new SaveArchive(records, settings);
        archive.Check();
        return archive;
    }

    /// <summary>The file's bytes.</summary>
    public byte[] ToBytes()
    {
        using var stream = new MemoryStream(64 * 1024);
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("kind", Kind);
            json.WriteNumber("formatVersion", FormatVersion);
            json.WriteNumber("saveVersion", (int)ControllerData.CurrentVersion);
            json.WriteStartArray("records");
            foreach (var file in RecordFile.All)
            {
                json.WriteStartObject();
                json.WriteString("record", file.RecordName);
                WriteText(json, Records[file]);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            if (Settings != null)
            {
                json.WriteStartObject("settings");
                WriteText(json, Settings);
                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        return stream.ToArray();
    }

    /// <summary>Reads and checks a whole archive; throws <see cref="SaveArchiveException"/> saying what is wrong.</summary>
    public static SaveArchive Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > MaxFileBytes)
        {
            throw new SaveArchiveException(SaveProblem.Damaged, $"it is {bytes.Length / (1 << 20)} MB, larger than any save");
        }

        try
        {
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = 8 });
            using var document = JsonDocument.ParseValue(ref reader);
            return FromJson(document.RootElement);
        }
        catch (JsonException e)
        {
            throw new SaveArchiveException(SaveProblem.Damaged, $"it is not a whole save file (damaged or cut short: {e.Message})");
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new SaveArchiveException(SaveProblem.Damaged, $"it is not a whole save file ({e.Message})");
        }
    }

    private static SaveArchive FromJson(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("kind", out var kind) || kind.ValueKind != JsonValueKind.String || kind.GetString() != Kind)
        {
            throw new SaveArchiveException(SaveProblem.NotASave, "it is not a Pitchside save file");
        }

        var format = root.GetProperty("formatVersion").GetInt32();
        var saveVersion = root.GetProperty("saveVersion").GetInt32();
        if (format > FormatVersion || saveVersion > (int)ControllerData.CurrentVersion)
        {
            throw new SaveArchiveException(SaveProblem.Newer, "it was made by a newer version of the game; update the game to import it");
        }

        if (format < 1 || saveVersion < 0)
        {
            throw new SaveArchiveException(SaveProblem.Damaged, $"its version ({format}, {saveVersion}) is not one any build wrote");
        }

        var records = new Dictionary<RecordFile, string>();
        foreach (var entry in root.GetProperty("records").EnumerateArray())
        {
            var name = entry.GetProperty("record").GetString() ?? "";
            if (RecordFile.Named(name) is not { } file || file.RecordName != name)
            {
                throw new SaveArchiveException(SaveProblem.Damaged, $"it holds a record this game does not know (\"{Shorten(name)}\")");
            }

            if (!records.TryAdd(file, ReadText(entry, name)))
            {
                throw new SaveArchiveException(SaveProblem.Damaged, $"it holds {name} twice");
            }
        }

        var settings = root.TryGetProperty("settings", out var settingsEntry) ? ReadText(settingsEntry, "the settings") : null;
        return Of(records, settings);
    }

    private void Check()
    {
        foreach (var file in RecordFile.All)
        {
            if (!Records.TryGetValue(file, out var text))
            {
                throw new SaveArchiveException(SaveProblem.Damaged, $"{file.RecordName} is missing from it");
            }

            if (text.AsSpan().IndexOfAnyInRange((char)0x80, char.MaxValue) >= 0)
            {
                throw new SaveArchiveException(SaveProblem.Damaged, $"{file.RecordName} holds characters no record file holds");
            }

            object record;
            try
            {
                record = RecordJson.Deserialize(text, DataController.RecordIn(file).GetType());
            }
            catch (Exception e)
            {
                throw new SaveArchiveException(SaveProblem.Damaged, $"{file.RecordName} does not read as a record: {e.Message}");
            }

            if (record is ControllerData controller && (int)controller.serializedVersion > (int)ControllerData.CurrentVersion)
            {
                throw new SaveArchiveException(SaveProblem.Newer, "it was made by a newer version of the game; update the game to import it");
            }
        }

        if (Settings != null && !SettingsFile.TryParse(Settings, out _, out var failure))
        {
            throw new SaveArchiveException(SaveProblem.Damaged, $"its settings do not read ({failure})");
        }
    }

    private static void WriteText(Utf8JsonWriter json, string text)
    {
        json.WriteString("sha256", Checksum(text));
        json.WriteString("text", text);
    }

    private static string ReadText(JsonElement entry, string what)
    {
        var text = entry.GetProperty("text").GetString() ?? "";
        if (text.Length > MaxRecordChars)
        {
            throw new SaveArchiveException(SaveProblem.Damaged, $"{what} is larger than any save's");
        }

        if (entry.GetProperty("sha256").GetString() != Checksum(text))
        {
            throw new SaveArchiveException(SaveProblem.Damaged, $"{what} does not match its checksum (the file is damaged)");
        }

        return text;
    }

    private static string Checksum(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private static string Shorten(string text) => text.Length > 40 ? text[..40] + "…" : text;
}

/// <summary>Why a save file was refused (in English for logs and the command line, and as a kind for a screen's text); nothing was changed when it is thrown.</summary>
public sealed class SaveArchiveException(SaveProblem problem, string reason) : Exception(reason)
{
    public SaveProblem Problem { get; } = problem;
}

/// <summary>The kinds of refusal a player is told about.</summary>
public enum SaveProblem
{
    /// <summary>The file is not an exported save at all.</summary>
    NotASave,

    /// <summary>An exported save that is cut short, altered or incomplete.</summary>
    Damaged,

    /// <summary>Written by a newer build, whose records this one may not read right.</summary>
    Newer,

    /// <summary>The file could not be opened or read from the disk.</summary>
    Unreadable,

    /// <summary>There is no saved game to export or restore.</summary>
    NoSave,
}
