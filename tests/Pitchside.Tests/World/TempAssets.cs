/*
 * Points the process-wide assets root at a fresh folder under the temp path and gathers error log
 * lines until it is disposed. AppPaths.AssetsRoot is shared, so a test must dispose the object to
 * give other tests the previous root back.
 */
using Pitchside.Platform;

namespace Pitchside.Tests.World;

/// <summary>A throw-away assets folder for tests that read resources, restoring the shipped one afterwards.</summary>
internal sealed class TempAssets : IDisposable
{
    /// <summary>
    /// Read by the field initializer, which runs before the constructor body replaces the root.
    /// </summary>
    private readonly string _previous = AppPaths.AssetsRoot;
    private readonly IDisposable _sink;

    public TempAssets()
    {
        Root = Path.Combine(Path.GetTempPath(), "pitchside-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "Graphs"));
        AppPaths.AssetsRoot = Root;
        _sink = GameLog.AddSink((level, line) =>
        {
            if (level == LogLevel.Error)
            {
                Errors.Add(line);
            }
        });
    }

    public string Root { get; }

    public List<string> Errors { get; } = [];

    public TempAssets With(string resource, string text)
    {
        File.WriteAllText(Path.Combine(Root, resource + ".txt"), text);
        return this;
    }

    public void Dispose()
    {
        _sink.Dispose();
        // Restored before the delete, so the shared root does not name a folder that is gone.
        AppPaths.AssetsRoot = _previous;
        Directory.Delete(Root, recursive: true);
    }
}
