using System.Globalization;
using Pitchside.Engine;
using Pitchside.Platform;
using Pitchside.Tests.Game;

namespace Pitchside.Tests;

/// <summary>
/// A new game process for one test, in one call: a new runtime with every layer as a fresh launch finds it
/// (registry, settings, store, texts, event bus, clock cache), in its own empty data folder, on the given clock,
/// with the interface language English. Disposing waits for background saves, removes the folder and leaves a new
/// runtime behind for whatever runs next, with none of the test's settings or texts.
/// </summary>
internal sealed class TestGame : IDisposable
{
    private readonly TempDataRoot _data = new();
    private readonly CultureInfo _uiCulture = CultureInfo.CurrentUICulture;

    private TestGame(IClock? clock)
    {
        Clock = clock ?? new SystemClock();
        // Start-up stores the system's language; the tests read English unless they say otherwise.
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("en-US");
        GameRuntime.Start(Clock, _data.Path);
    }

    public IClock Clock { get; }

    public string DataRoot => _data.Path;

    public static TestGame Start(IClock? clock = null) => new(clock);

    /// <summary>A new launch on the same clock and the data folder the game uses now, as after the previous process ended.</summary>
    public void Relaunch() => GameRuntime.Start(Clock);

    public void Dispose()
    {
        CultureInfo.CurrentUICulture = _uiCulture;
        // The first start lets go of the test's objects and writes what it left unsaved into its own folder; the
        // second, once that folder is gone, reads no settings of this test into whatever runs next.
        GameRuntime.Start();
        _data.Dispose();
        GameRuntime.Start();
    }
}
