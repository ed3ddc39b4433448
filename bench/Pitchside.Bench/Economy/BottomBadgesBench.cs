using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game;
using Pitchside.Game.Facilities;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Notices;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Bench.Economy;

/// <summary>
/// The club tab's quick-buy check, which runs on every money change and every second: six open facilities with
/// their bubbles, the count written into the badge. Neither the steady check nor one after a level-up may allocate.
/// </summary>
[MemoryDiagnoser]
public class BottomBadgesBench
{
    private BottomButtonsNotificationsController _badge = null!;
    private string _dataRoot = "";
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        _dataRoot = Path.Combine(Path.GetTempPath(), "pitchside-bench-badge-" + Environment.ProcessId);
        Directory.CreateDirectory(_dataRoot);
        AppPaths.DataRoot = _dataRoot;
        InMemoryClub.Start();
        var facilities = DataController.facilityData;
        facilities.AvailableFacilityCount = 6;
        DataController.prestigeData.currentPrestige = 1;
        var world = new WorldFacility?[6];
        for (var id = 0; id < 6; id++)
        {
            facilities.facilityLevels[id] = 150 * (id + 1);
            var root = new GameObject("Facility" + id);
            var facility = root.AddComponent<WorldFacility>();
            facility.facilityId = id;
            facility._maxBuyButtonTransform = new GameObject("QuickBuy", root.transform).transform;
            new GameObject("QuickBuyButton", facility._maxBuyButtonTransform).AddComponent<WorldFastUpdater>().id = id;
            world[id] = facility;
        }

        // Money for some of the six, so the count and the bubbles are mixed.
        DataController.generalData.money = Formulas.BulkFacilityCost(2, 1);
        var tab = UiKit.Rect("TabButton0", UiCanvases.Create().top.rectTransform, Vector2.Zero, Vector2.Zero, new Vector2(240, 170));
        PrefsController.SetBool(BottomButtonsNotificationsController.FirstSessionKey, false);
        _badge = BottomButtonsNotificationsBuilder.Build(new GameObject("BottomBar"), tab, null, FacilityBuyableBuilder.Build(null, world));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Reset();
        Directory.Delete(_dataRoot, recursive: true);
    }

    [Benchmark]
    public int SteadyCheck()
    {
        _badge.Refresh();
        return _badge.Shown;
    }

    [Benchmark]
    public int CheckAfterALevelUp()
    {
        // A level up and down again: the stored level differs each time, so the next price is worked out anew.
        _flip = !_flip;
        DataController.facilityData.facilityLevels[0] += _flip ? 1 : -1;
        _badge.Refresh();
        return _badge.Shown;
    }
}
