/*
 * Checks that a whole save survives export, import and restore, and that a bad file is refused
 * without touching the folder. The tests open a RegistryFixture, and those that need a save have
 * SaveFolderState write one before SaveTransfer runs. Results are judged mainly by the bytes on
 * disk, so a value that loads alike but is stored differently still fails. For the refusals,
 * Damaged edits the text of a real export, with WithRecordText and WithSettings swapping in
 * content whose checksum is made to match.
 */
using System.Text;
using System.Text.RegularExpressions;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Pitchside.Data.Transfer;
using Xunit;

namespace Pitchside.Tests.Data.Transfer;

public class SaveTransferTests
{
    [Fact]
    public void An_exported_save_imported_over_another_game_restores_every_record_and_the_settings_exactly()
    {
        using var f = new RegistryFixture();
        SaveFolderState.WriteMidGame();
        var exported = SaveFolderState.SaveFiles(f.Root);

        var file = SaveTransfer.Export(null);
        Assert.Equal(Path.Combine(f.Root, "exports", "pitchside-2026-12-23-0930.pitchside"), file);

        // Another game takes the folder's place: a new club, another number notation.
        f.Launch();
        PrefsController.SetInt(SettingsKeys.NumberRepresentation, 1);
        PrefsController.Save();
        f.SaveToDisk();
        // Read before the import, because afterwards these bytes exist only in the backup.
        var replaced = SaveFolderState.SaveFiles(f.Root);
        // Without a difference here, the comparison after the import would pass even if nothing
        // had been imported.
        Assert.NotEqual(exported["DsnrsrR"], replaced["DsnrsrR"]);

        var backup = SaveTransfer.Replace(SaveTransfer.ReadFile(file), SaveTransfer.BeforeImport);

        var imported = SaveFolderState.SaveFiles(f.Root);
        foreach (var (name, bytes) in exported)
        {
            Assert.True(bytes.AsSpan().SequenceEqual(imported[name]), name + " differs from the exported save");
        }

        // The game it replaced is the newest backup, whole.
        Assert.NotNull(backup);
        Assert.Equal(SaveTransfer.BeforeImport, SaveBackups.List()[0].Reason);
        foreach (var (name, bytes) in replaced)
        {
            // A backup keeps the record files and the settings side by side, with no Data folder
            // between.
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(backup.Folder, name))), name + " is not kept in the backup");
        }

        // A fresh launch makes the last checks go through loading. The notation was 3 in the
        // export and 1 in the game it replaced, so 3 can only have come from the import.
        f.Launch();
        Assert.Equal([612, 340, 201, 150, 88, 12], DataController.facilityData.facilityLevels);
        Assert.Equal(3, PrefsController.GetInt(SettingsKeys.NumberRepresentation, 0));
    }

    /// <summary>
    /// The first text picks an arm of the switch in Damaged, the second is a fragment of the
    /// expected message. A new row needs an arm of its own, or Damaged throws.
    /// </summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "truncated", "not a whole save file" },
        { "a flipped character in a record", "does not match its checksum" },
        { "not a save at all", "not a Pitchside save file" },
        { "an empty file", "not a whole save file" },
        { "a newer format", "newer version of the game" },
        { "a newer save version", "newer version of the game" },
        { "a record under a path for a name", "a record this game does not know" },
        { "a record left out", "TournamentData is missing" },
        { "a record twice", "holds GeneralData twice" },
        { "a record that does not parse, checksum made to match", "GeneralData does not read as a record" },
        { "settings whose entries do not pair", "its settings do not read" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_foreign_file_is_refused_with_its_reason_and_changes_nothing(string damage, string reason)
    {
        using var f = new RegistryFixture();
        SaveFolderState.WriteMidGame();
        var file = SaveTransfer.Export(null);
        // The damaged text overwrites the export in place, so it has to be written before the
        // folder's state is taken, or the test's own edit would count as a change.
        File.WriteAllBytes(file, Damaged(File.ReadAllText(file), damage));
        var before = SaveFolderState.Of(f.Root);

        // Reading and replacing sit in one lambda, so the refusal may come from either step.
        var refused = Assert.Throws<SaveArchiveException>(() => SaveTransfer.Replace(SaveTransfer.ReadFile(file), SaveTransfer.BeforeImport));

        Assert.Contains(reason, refused.Message);
        Assert.Equal(before, SaveFolderState.Of(f.Root));
    }

    [Fact]
    public void A_restored_backup_brings_its_save_back_and_keeps_the_one_it_replaces()
    {
        using var f = new RegistryFixture();
        SaveFolderState.WriteMidGame();
        var midGame = SaveFolderState.SaveFiles(f.Root);
        var kept = SaverLoader.TakeBackup(SaveBackups.Hourly)!;
        // The clock moves on so that the backup made by the restore is later than the hourly one;
        // the list is expected newest first.
        f.Clock.Advance(TimeSpan.FromMinutes(5));
        f.Launch();
        DataController.generalData.money = new Pitchside.Numbers.InfNumberC(7);
        f.SaveToDisk();

        SaveTransfer.Restore(kept);

        Assert.All(midGame, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key == "settings" ? Path.Combine(f.Root, "settings") : f.File(file.Key))));
        // Restoring makes a backup of its own and leaves the restored one in the list, hence
        // exactly these two.
        Assert.Equal([SaveTransfer.BeforeRestore, SaveBackups.Hourly], SaveBackups.List().Select(b => b.Reason));
    }

    [Fact]
    public void A_folder_with_no_save_exports_nothing()
    {
        using var f = new RegistryFixture();

        Assert.Throws<SaveArchiveException>(() => SaveTransfer.Export(null));
        // The refusal must come without leaving an empty exports folder behind.
        Assert.False(Directory.Exists(SaveTransfer.ExportsFolder));
    }

    /// <summary>
    /// Makes one kind of damage in the export's text. The edits look for the exact spelling and
    /// spacing of the export, and a replacement that finds nothing returns the text unchanged, so a
    /// change of format has to be followed here.
    /// </summary>
    private static byte[] Damaged(string text, string damage)
    {
        // Matches the whole GeneralData entry. The last group steps over escaped characters, so an
        // escaped quote inside the record's text does not end the match early.
        var generalText = Regex.Match(text, "\"record\": \"GeneralData\",\\s*\"sha256\": \"[0-9a-f]+\",\\s*\"text\": \"((?:[^\"\\\\]|\\\\.)*)\"");
        // The flipped character leaves the stored checksum as it was, so the two disagree. The
        // left-out record is cut together with the comma before it, which keeps the rest
        // well-formed.
        return Encoding.UTF8.GetBytes(damage switch
        {
            "truncated" => text[..(text.Length * 2 / 3)],
            "a flipped character in a record" => text.Replace("\"money\\\":", "\"monez\\\":", StringComparison.Ordinal) is var t && t != text ? t : throw new InvalidOperationException("no money field"),
            "not a save at all" => "{\"keys\":[],\"values\":[]}",
            "an empty file" => "",
            "a newer format" => text.Replace("\"formatVersion\": 1", "\"formatVersion\": 2", StringComparison.Ordinal),
            "a newer save version" => text.Replace("\"saveVersion\": 4", "\"saveVersion\": 5", StringComparison.Ordinal),
            "a record under a path for a name" => text.Replace("\"record\": \"GeneralData\"", "\"record\": \"../../settings\"", StringComparison.Ordinal),
            "a record left out" => Regex.Replace(text, ",\\s*\\{\\s*\"record\": \"TournamentData\",\\s*\"sha256\": \"[0-9a-f]+\",\\s*\"text\": \"(?:[^\"\\\\]|\\\\.)*\"\\s*\\}", ""),
            "a record twice" => text.Replace("\"record\": \"GatchaData\"", "\"record\": \"GeneralData\"", StringComparison.Ordinal),
            "a record that does not parse, checksum made to match" => WithRecordText(text, generalText, "{\"money\":"),
            "settings whose entries do not pair" => WithSettings(text, "{\"keys\":[\"a\"],\"values\":[],\"rawKeys\":[],\"rawValues\":[]}"),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        });
    }

    /// <summary>
    /// Puts in a new text with its own checksum, so the file gets past the checksum comparison and
    /// is refused for what the text holds.
    /// </summary>
    private static string WithRecordText(string text, Match record, string replacement) =>
        text.Replace(record.Value, $"\"record\": \"GeneralData\", \"sha256\": \"{Sha(replacement)}\", \"text\": \"{Escape(replacement)}\"", StringComparison.Ordinal);

    /// <summary>
    /// Rewrites everything from the last "settings" key to the end, so the settings must be the
    /// final member of the file. The doubled braces come out as single ones, and the last closes
    /// the whole document.
    /// </summary>
    private static string WithSettings(string text, string settings)
    {
        var at = text.LastIndexOf("\"settings\"", StringComparison.Ordinal);
        return text[..at] + $"\"settings\": {{ \"sha256\": \"{Sha(settings)}\", \"text\": \"{Escape(settings)}\" }}\n}}";
    }

    /// <summary>
    /// Hashes the text before it is escaped, in the lower-case hex that the patterns in Damaged
    /// expect.
    /// </summary>
    private static string Sha(string text) => Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Backslashes go first; the other way round, the one added before a quote would be doubled and
    /// the quote would end the string. Line breaks are not escaped, so the replacement texts must
    /// hold none.
    /// </summary>
    private static string Escape(string text) => text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal);
}
