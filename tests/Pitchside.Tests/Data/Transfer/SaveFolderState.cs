using Pitchside.Data;
using Pitchside.Data.Store;

namespace Pitchside.Tests.Data.Transfer;

/// <summary>Every file of a data folder with its bytes, to tell whether anything at all was changed.</summary>
internal static class SaveFolderState
{
    public static SortedDictionary<string, string> Of(string root)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, path);
            // The logs say what happened, and a running game's lock cannot be read at all.
            if (!relative.StartsWith("logs", StringComparison.Ordinal) && relative != "pitchside.lock")
            {
                files[relative] = Convert.ToHexString(File.ReadAllBytes(path));
            }
        }

        return files;
    }

    /// <summary>The mid-game records written as the save, and a few settings beside them.</summary>
    public static void WriteMidGame()
    {
        var records = MidGame.Records().Select(r => (RecordFile.Named(r.Key)!.Value.FileName, r.Value)).ToList();
        Xunit.Assert.True(SaverLoader.SaveSnapshot(records));
        PrefsController.SetInt(SettingsKeys.NumberRepresentation, 3);
        PrefsController.SetFloat(SettingsKeys.MusicVolume, 0.25f);
        Xunit.Assert.True(PrefsController.Save());
    }

    /// <summary>The record files and the settings file as they stand, by name.</summary>
    public static Dictionary<string, byte[]> SaveFiles(string root)
    {
        var files = RecordFile.All.ToDictionary(f => f.FileName, f => File.ReadAllBytes(Path.Combine(root, "Data", f.FileName)));
        files["settings"] = File.ReadAllBytes(Path.Combine(root, "settings"));
        return files;
    }
}
