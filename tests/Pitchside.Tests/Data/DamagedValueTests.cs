/*
 * Feeds single damaged values into otherwise whole records and checks what the read makes of them.
 * Each row of Cases names the logged field, builds a record, gives the members to put into its
 * JSON, and says how to read the result and what to expect. The theory runs a row through
 * RecordText.With and RecordJson.Deserialize, then checks both the repaired value and the warning.
 * A second test covers the opposite risk, that a limit is so tight that it changes sound values.
 */
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Pitchside.Numbers;
using Pitchside.Platform;
using Xunit;

namespace Pitchside.Tests.Data;

/// <summary>Values no rule of the game produces are set to the nearest sound value, with a log line, as a record is read.</summary>
public class DamagedValueTests
{
    /// <summary>
    /// A big number in its saved form, with the sign on both the value and the precision member.
    /// </summary>
    private const string MinusFive = "{\"_value\":-5,\"_exponent\":0,\"_precision\":-5,\"serializedVersion\":1}";
    /// <summary>
    /// NaN is written as a string because JSON has no number literal for it.
    /// </summary>
    private const string NotANumber = "{\"_value\":\"NaN\",\"_exponent\":0,\"_precision\":\"NaN\",\"serializedVersion\":1}";

    /// <summary>
    /// Expected values are boxed, so a literal needs the type of the member: 30f for a float, 0 for
    /// an int. The repair depends on the side that was overrun: a match time of 1e30 becomes 30 and
    /// -Infinity becomes 4. A session number of int.MaxValue stays as it is, since counting the
    /// launch would overflow it, but it is still logged.
    /// </summary>
    public static TheoryData<string, Func<object>, string, Func<object, object>, object> Cases => new()
    {
        { "GeneralData.money", NewGeneral, $"{{\"money\":{MinusFive}}}", r => ((GeneralData)r).money, InfNumberC.Zero },
        { "GeneralData.mps", NewGeneral, $"{{\"mps\":{NotANumber}}}", r => ((GeneralData)r).mps, InfNumberC.Zero },
        { "GeneralData.gold", NewGeneral, "{\"gold\":-40}", r => ((GeneralData)r).gold, 0 },
        { "GeneralData.matchTime", NewGeneral, "{\"matchTime\":1e30}", r => ((GeneralData)r).matchTime, 30f },
        { "GeneralData.matchTime", NewGeneral, "{\"matchTime\":\"-Infinity\"}", r => ((GeneralData)r).matchTime, 4f },
        { "GeneralData.maxTournament", NewGeneral, "{\"maxTournament\":-2}", r => ((GeneralData)r).maxTournament, 0 },
        { "MultipliersChancesData.facilityMultiplier", NewMultipliers, $"{{\"_facilityMultiplier\":{MinusFive}}}", r => ((MultipliersChancesData)r).facilityMultiplier, new InfNumberC(1) },
        { "MultipliersChancesData.teamPowerMultiplierAdditive", NewMultipliers, $"{{\"teamPowerMultiplierAdditive\":{NotANumber}}}", r => ((MultipliersChancesData)r).teamPowerMultiplierAdditive, new InfNumberC(1) },
        { "MultipliersChancesData.offlineProgressionMultiplier", NewMultipliers, "{\"offlineProgressionMultiplier\":-1}", r => ((MultipliersChancesData)r).offlineProgressionMultiplier, 0.25f },
        { "MultipliersChancesData.offlineProgressionMultiplier", NewMultipliers, "{\"offlineProgressionMultiplier\":\"Infinity\"}", r => ((MultipliersChancesData)r).offlineProgressionMultiplier, 2.1251f },
        { "MultipliersChancesData.matchIncomeMultiplier", NewMultipliers, "{\"matchIncomeMultiplier\":-3}", r => ((MultipliersChancesData)r).matchIncomeMultiplier, 1f },
        { "MultipliersChancesData.facilityCostMultiplier", NewMultipliers, "{\"facilityCostMultiplier\":\"NaN\"}", r => ((MultipliersChancesData)r).facilityCostMultiplier, 1f },
        { "MultipliersChancesData.facilityCostMultiplier", NewMultipliers, "{\"facilityCostMultiplier\":-0.5}", r => ((MultipliersChancesData)r).facilityCostMultiplier, 0.4999f },
        { "ControllerData.sessionId", () => new ControllerData(), "{\"sessionId\":2147483647}", r => ((ControllerData)r).sessionId, int.MaxValue },
        { "ControllerData.sessionId", () => new ControllerData(), "{\"sessionId\":-2147483648}", r => ((ControllerData)r).sessionId, 0 },
        { "PremiumData.remainingDoubleTime", () => new PremiumData(), "{\"_remainingDoubleTimeString\":\"-00:05:00\"}", r => ((PremiumData)r).remainingDoubleTime, TimeSpan.Zero },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_value_no_rule_produces_is_repaired_with_a_log_line(string field, Func<object> whole, string members, Func<object, object> read, object expected)
    {
        using var f = new RegistryFixture();
        var record = whole();

        // The record is typed as object here, so its runtime type has to be passed for the right
        // class to be read.
        var loaded = RecordJson.Deserialize(RecordText.With(record, members), record.GetType());

        Assert.Equal(expected, read(loaded));
        // The collected log is the failure message, which shows what was written instead of the
        // expected line.
        Assert.True(f.Logged(LogLevel.Warning, field + " read from the save is"), string.Join("\n", f.Log.Select(l => l.Line)));
    }

    [Fact]
    public void Sound_values_of_a_game_far_into_its_run_are_read_as_they_are()
    {
        using var f = new RegistryFixture();
        foreach (var record in MidGame.Records().Values)
        {
            // The result is dropped because only the log lines caused by the read matter here.
            RecordJson.Deserialize(RecordJson.Serialize(record), record.GetType());
        }

        Assert.DoesNotContain(f.Log, l => l.Line.Contains("read from the save", StringComparison.Ordinal));
    }

    /// <summary>
    /// Init fills in the new-game values, so the member a case replaces is the one damaged value in
    /// the record.
    /// </summary>
    private static GeneralData NewGeneral()
    {
        var general = new GeneralData();
        general.Init();
        // A fixed time with an offset keeps the record the same on each run.
        general.saveTimeString = "2026-12-23T09:30:15.0000000+00:00";
        return general;
    }

    private static MultipliersChancesData NewMultipliers()
    {
        var multipliers = new MultipliersChancesData();
        multipliers.Init();
        return multipliers;
    }
}
