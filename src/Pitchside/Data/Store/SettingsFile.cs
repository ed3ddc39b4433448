using System.Globalization;
using Pitchside.Platform;

namespace Pitchside.Data.Store;

/// <summary>
/// The settings file behind <see cref="PrefsController"/>: "settings" in the data folder, the scrambled entries and
/// the raw integer entries, written atomically with the previous version kept as "settings.bak".
/// </summary>
internal static class SettingsFile
{
    public const string FileName = "settings";

    public static string PathIn(string root) => Path.Combine(root, FileName);

    /// <summary>Reads the file (or its previous version when the file is damaged); an empty store when neither reads.</summary>
    public static (Dictionary<string, string> Values, Dictionary<string, int> Raw) Load(string root)
    {
        var path = PathIn(root);
        var backup = path + ".bak";
        if (File.Exists(path))
        {
            if (TryRead(path, out var stored, out var failure))
            {
                return stored;
            }

            MoveAside(root, path, failure);
            if (File.Exists(backup) && TryRead(backup, out stored, out _))
            {
                GameLog.Warning("The settings were read from their previous version, settings.bak");
                return stored;
            }

            GameLog.Error("The settings start empty: neither the settings file nor its previous version could be read");
        }
        else if (File.Exists(backup) && TryRead(backup, out var stored, out _))
        {
            // A crash between the two renames of a write leaves only the previous version.
            return stored;
        }

        return (new Dictionary<string, string>(StringComparer.Ordinal), new Dictionary<string, int>(StringComparer.Ordinal));
    }

    /// <summary>The stored form of the whole store, scrambled entries and raw ones.</summary>
    public static SettingsFileData Entries(Dictionary<string, string> values, Dictionary<string, int> raw, char key)
    {
        var data = new SettingsFileData();
        foreach (var (name, value) in values)
        {
            data.keys.Add(Scramble(name, key));
            data.values.Add(Scramble(value, key));
        }

        foreach (var (name, value) in raw)
        {
            data.rawKeys.Add(name);
            data.rawValues.Add(value);
        }

        return data;
    }

    /// <summary>Writes the whole store: a flushed temporary file renamed into place; throws on I/O failure.</summary>
    public static void Write(string root, SettingsFileData data)
    {
        Directory.CreateDirectory(root);
        var path = PathIn(root);
        var temp = path + DurableFile.WritingSuffix;
        try
        {
            DurableFile.WriteFlushed(temp, System.Text.Encoding.ASCII.GetBytes(RecordJson.Serialize(data)));
            if (File.Exists(path))
            {
                File.Move(path, path + ".bak", overwrite: true);
                DurableFile.Step("settings moved to settings.bak");
            }

            File.Move(temp, path);
            DurableFile.FlushFolder(root);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DurableFile.TryDelete(temp);
            throw;
        }
    }

    /// <summary>Puts a checked settings text in place as <see cref="Write"/> does (the previous version kept).</summary>
    public static void WriteText(string root, string text)
    {
        if (!TryParse(text, out _, out var failure))
        {
            throw new ArgumentException("not a settings file: " + failure, nameof(text));
        }

        Write(root, RecordJson.Deserialize<SettingsFileData>(text));
    }

    public static string Scramble(string text, char key) => RecordFileFormat.ScrambleWith(text, key);

    /// <summary>Whether <paramref name="text"/> is a whole settings file whose entries pair up; the reason when not.</summary>
    public static bool TryParse(string text, out (Dictionary<string, string>, Dictionary<string, int>) stored, out string failure)
    {
        stored = default;
        failure = "";
        try
        {
            return TryParseData(RecordJson.Deserialize<SettingsFileData>(text), out stored, out failure);
        }
        catch (RecordFormatException e)
        {
            failure = e.Message;
            return false;
        }
    }

    private static bool TryRead(string path, out (Dictionary<string, string>, Dictionary<string, int>) stored, out string failure)
    {
        stored = default;
        failure = "";
        try
        {
            return TryParse(File.ReadAllText(path), out stored, out failure);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
        }

        return false;
    }

    private static bool TryParseData(SettingsFileData data, out (Dictionary<string, string>, Dictionary<string, int>) stored, out string failure)
    {
        stored = default;
        failure = "";
        if (data.keys is null || data.values is null || data.rawKeys is null || data.rawValues is null
            || data.keys.Count != data.values.Count || data.rawKeys.Count != data.rawValues.Count
            || data.keys.Contains(null!) || data.values.Contains(null!) || data.rawKeys.Contains(null!))
        {
            failure = "its entries do not pair up";
            return false;
        }

        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < data.keys.Count; i++)
        {
            values[Scramble(data.keys[i], PrefsController.ValueKey)] = Scramble(data.values[i], PrefsController.ValueKey);
        }

        var raw = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < data.rawKeys.Count; i++)
        {
            raw[data.rawKeys[i]] = data.rawValues[i];
        }

        stored = (values, raw);
        return true;
    }

    private static void MoveAside(string root, string path, string failure)
    {
        var target = Path.Combine(root, $"settings-unreadable-{Clocks.Current.LocalNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}");
        try
        {
            File.Move(path, target, overwrite: false);
            GameLog.Error($"The settings file could not be read ({failure}); it was moved to {target}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"The settings file could not be read ({failure}) nor moved aside ({e.Message})");
        }
    }
}
