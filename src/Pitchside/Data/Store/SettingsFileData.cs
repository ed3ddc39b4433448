namespace Pitchside.Data.Store;

/// <summary>The stored form of the settings file.</summary>
internal sealed class SettingsFileData
{
    public int version = 1;
    public List<string> keys = [];
    public List<string> values = [];
    public List<string> rawKeys = [];
    public List<int> rawValues = [];
}
