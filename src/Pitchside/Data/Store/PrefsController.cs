using System.Globalization;
using Pitchside.Engine;
using Pitchside.Platform;

namespace Pitchside.Data.Store;

/// <summary>
/// The typed settings store: keys and value texts scrambled with their own one-byte key, plus a few raw integer
/// entries kept in clear. Backed by the settings file in the data folder, rewritten atomically by the save writer
/// within a second of a change (changes meanwhile share the write) and at once by every flush of the store, so
/// going to the background and closing leave it on disk; a crash loses at most that second.
/// A stored value that does not parse as the asked-for type is logged and the caller's default returned.
/// </summary>
public static class PrefsController
{
    static PrefsController() => GameRuntime.AddProcessReset(nameof(PrefsController), Reload);

    /// <summary>The scrambling key of settings keys and values; different from the record file key.</summary>
    internal const char ValueKey = (char)0x1D;

    private static readonly object Gate = new();

    // Held while the file is written, so a write on the save writer and one asked for here never interleave.
    private static readonly object FileGate = new();
    private static readonly ScheduledSettings Scheduled = new();

    // Changes not yet written in a data folder the store has since left.
    private static readonly List<(string Root, SettingsFileData Data)> LeftBehind = [];
    private static Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private static Dictionary<string, int> _raw = new(StringComparer.Ordinal);
    private static string? _loadedFrom;
    private static bool _writeFailing;

    // Entries changed since the file was last written.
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
                Changed();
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
            Changed();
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
            Changed();
        }
    }

    /// <summary>
    /// Changes an integer entry kept in clear, for positions that move often (the name lists'); every change is
    /// written as <see cref="SetRawInt"/>'s is, within the coalescing window.
    /// </summary>
    public static void SetRawIntSoon(string key, int value) => SetRawInt(key, value);

    /// <summary>Writes the file now when changes are not on disk yet; true when nothing is left unsaved.</summary>
    public static bool SaveIfChanged() => WriteFile(onlyIfChanged: true);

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
        }

        return WriteFile(onlyIfChanged: false);
    }

    /// <summary>Reads the settings file again, as a new launch would: changes not written yet are written first.</summary>
    public static void Reload()
    {
        WriteFile(onlyIfChanged: true);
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
            Changed();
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

    /// <summary>Each test sets its own data folder; the store follows it, after writing what the last folder lacks.</summary>
    private static void EnsureLoaded()
    {
        var root = AppPaths.DataRoot;
        if (ReferenceEquals(root, _loadedFrom) || root == _loadedFrom)
        {
            return;
        }

        if (_unsaved && _loadedFrom != null)
        {
            // Written by the save writer: this thread holds the entries' lock, which a write takes after the file's.
            LeftBehind.Add((_loadedFrom, SettingsFile.Entries(_values, _raw, ValueKey)));
            BackgroundSnapshotWriter.Schedule(Scheduled);
        }

        (_values, _raw) = SettingsFile.Load(root);
        _loadedFrom = root;
        _writeFailing = false;
    }

    private static void Changed()
    {
        _unsaved = true;
        BackgroundSnapshotWriter.Schedule(Scheduled);
    }

    /// <summary>
    /// Writes the entries as they are now. The copy is taken inside the file lock, so of two writes the later one
    /// always holds the newer entries; the main thread only waits for the disk when it asks for a write itself.
    /// </summary>
    private static bool WriteFile(bool onlyIfChanged)
    {
        lock (FileGate)
        {
            SettingsFileData data;
            string root;
            lock (Gate)
            {
                WriteLeftBehind();
                if ((onlyIfChanged && !_unsaved) || _loadedFrom is null)
                {
                    return true;
                }

                data = SettingsFile.Entries(_values, _raw, ValueKey);
                root = _loadedFrom;
                _unsaved = false;
            }

            try
            {
                SettingsFile.Write(root, data);
                lock (Gate)
                {
                    if (_writeFailing)
                    {
                        GameLog.Info("The settings file can be written again");
                    }

                    _writeFailing = false;
                }

                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lock (Gate)
                {
                    // Kept as changed, so the next flush tries again; only the first failure is logged.
                    _unsaved |= root == _loadedFrom;
                    if (!_writeFailing)
                    {
                        GameLog.Error($"The settings could not be saved ({e.Message}); they are kept for this run only");
                    }

                    _writeFailing = true;
                }

                return false;
            }
        }
    }

    private static void WriteLeftBehind()
    {
        foreach (var (root, data) in LeftBehind)
        {
            try
            {
                SettingsFile.Write(root, data);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GameLog.Error($"The settings of {root} could not be saved ({e.Message})");
            }
        }

        LeftBehind.Clear();
    }

    /// <summary>The settings file as the save writer sees it.</summary>
    private sealed class ScheduledSettings : ICoalescedFile
    {
        public void WritePending() => WriteFile(onlyIfChanged: true);

        public override string ToString() => "the settings file";
    }
}
