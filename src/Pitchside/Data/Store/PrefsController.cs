using System.Globalization;
using Pitchside.Platform;

namespace Pitchside.Data.Store;

/// <summary>
/// The typed settings store: keys and value texts scrambled with their own one-byte key, plus a few raw integer
/// entries kept in clear. Backed by the settings file in the data folder, rewritten atomically on every change.
/// A stored value that does not parse as the asked-for type is logged and the caller's default returned.
/// </summary>
public static class PrefsController
{
    /// <summary>The scrambling key of settings keys and values; different from the record file key.</summary>
    internal const char ValueKey = (char)0x1D;

    private static readonly object Gate = new();
    private static Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private static Dictionary<string, int> _raw = new(StringComparer.Ordinal);
    private static string? _loadedFrom;
    private static bool _writeFailing;

    // Entries changed by SetRawIntSoon that the file does not hold yet.
    private static bool _unsaved;

    public static void SetInt(string key, int value) => SetText(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Floats are stored in the invariant form so that a change of system language cannot misread them.</summary>
    public static void SetFloat(string key, float value) => SetText(key, value.ToString("R", CultureInfo.InvariantCulture));

    public static void SetString(string key, string value) => SetText(key, value ?? "");

    public static void SetBool(string key, bool value) => SetText(key, value ? "True" : "False");

    public static int GetInt(string key, int defaultValue)
    {
        var text = GetText(key);
        if (text.Length == 0)
        {
            return defaultValue;
        }

        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : Unparsable(key, text, "whole number", defaultValue);
    }

    public static float GetFloat(string key, float defaultValue)
    {
        var text = GetText(key);
        if (text.Length == 0)
        {
            return defaultValue;
        }

        // Earlier builds wrote floats in the system's culture ("0,5"); those still read.
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            || float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out value)
            ? value
            : Unparsable(key, text, "number", defaultValue);
    }

    public static string GetString(string key, string defaultValue)
    {
        var text = GetText(key);
        return text.Length == 0 ? defaultValue : text;
    }

    public static bool GetBool(string key, bool defaultValue)
    {
        var text = GetText(key);
        if (text.Length == 0)
        {
            return defaultValue;
        }

        return bool.TryParse(text, out var value) ? value : Unparsable(key, text, "True or False", defaultValue);
    }

    /// <summary>Removes a scrambled key; raw entries stay.</summary>
    public static void DeleteKey(string key)
    {
        lock (Gate)
        {
            EnsureLoaded();
            if (_values.Remove(key))
            {
                WriteFile();
            }
        }
    }

    /// <summary>Empties the whole store, raw entries included.</summary>
    public static void DeleteAll()
    {
        lock (Gate)
        {
            EnsureLoaded();
            _values.Clear();
            _raw.Clear();
            WriteFile();
        }
    }

    /// <summary>An integer entry stored in clear, outside the scrambling (the first-run flag and its kin).</summary>
    public static int GetRawInt(string key, int defaultValue)
    {
        lock (Gate)
        {
            EnsureLoaded();
            return _raw.TryGetValue(key, out var value) ? value : defaultValue;
        }
    }

    public static void SetRawInt(string key, int value)
    {
        lock (Gate)
        {
            EnsureLoaded();
            if (_raw.TryGetValue(key, out var old) && old == value)
            {
                return;
            }

            _raw[key] = value;
            WriteFile();
        }
    }

    /// <summary>
    /// Changes an integer entry kept in clear without writing the file now, for positions that move often and may be
    /// lost in a crash (the name lists'): the next write of the file or <see cref="SaveIfChanged"/> stores it.
    /// </summary>
    public static void SetRawIntSoon(string key, int value)
    {
        lock (Gate)
        {
            EnsureLoaded();
            if (_raw.TryGetValue(key, out var old) && old == value)
            {
                return;
            }

            _raw[key] = value;
            _unsaved = true;
        }
    }

    /// <summary>Writes the file when entries set with <see cref="SetRawIntSoon"/> are not on disk yet; true when nothing is left unsaved.</summary>
    public static bool SaveIfChanged()
    {
        lock (Gate)
        {
            return !_unsaved || WriteFile();
        }
    }

    public static bool HasRawKey(string key)
    {
        lock (Gate)
        {
            EnsureLoaded();
            return _raw.ContainsKey(key);
        }
    }

    /// <summary>Writes the settings file now; false when it could not be written (the values stay in memory).</summary>
    public static bool Save()
    {
        lock (Gate)
        {
            EnsureLoaded();
            return WriteFile();
        }
    }

    /// <summary>Reads the settings file again, dropping what is in memory.</summary>
    public static void Reload()
    {
        lock (Gate)
        {
            _loadedFrom = null;
            _unsaved = false;
            EnsureLoaded();
        }
    }

    private static void SetText(string key, string text)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            EnsureLoaded();
            if (_values.TryGetValue(key, out var old) && old == text)
            {
                return;
            }

            _values[key] = text;
            WriteFile();
        }
    }

    private static string GetText(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            EnsureLoaded();
            return _values.TryGetValue(key, out var text) ? text : "";
        }
    }

    private static T Unparsable<T>(string key, string text, string expected, T defaultValue)
    {
        GameLog.Warning($"Setting \"{key}\" holds \"{text}\", not a {expected}; {defaultValue} is used instead");
        return defaultValue;
    }

    /// <summary>Each test sets its own data folder; the store follows it.</summary>
    private static void EnsureLoaded()
    {
        var root = AppPaths.DataRoot;
        if (ReferenceEquals(root, _loadedFrom) || root == _loadedFrom)
        {
            return;
        }

        (_values, _raw) = SettingsFile.Load(root);
        _loadedFrom = root;
        _writeFailing = false;
    }

    private static bool WriteFile()
    {
        try
        {
            SettingsFile.Write(_loadedFrom!, _values, _raw, ValueKey);
            _unsaved = false;
            if (_writeFailing)
            {
                GameLog.Info("The settings file can be written again");
            }

            _writeFailing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailing)
            {
                GameLog.Error($"The settings could not be saved ({e.Message}); they are kept for this run only");
            }

            _writeFailing = true;
            return false;
        }
    }
}
