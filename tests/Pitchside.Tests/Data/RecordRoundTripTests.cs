/*
 * Writes records to JSON, reads them back and checks that nothing is lost, including what is not
 * stored in its working form: time spans, player lists and the links from quest parts to their
 * quest. Most tests take a record from MidGame or build a small one, pass it through
 * RecordJson.Serialize and Deserialize, and compare. Two tests start from short or damaged text
 * and check what the read fills in or repairs. The last covers the date text on its own, across
 * two cultures.
 */
using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Pitchside.Quests;
using Xunit;
using QuestData = Pitchside.Data.Records.QuestData;

namespace Pitchside.Tests.Data;

/// <summary>Every record written and read back is the same record, companions and nested big numbers included.</summary>
public class RecordRoundTripTests
{
    /// <summary>
    /// The theory gets names instead of records, which gives readable cases, and each case builds
    /// its own record from the name.
    /// </summary>
    public static TheoryData<string> RecordNames => [.. MidGame.Records().Keys];

    [Theory]
    [MemberData(nameof(RecordNames))]
    public void A_filled_record_reads_back_to_the_same_text(string name)
    {
        using var f = new RegistryFixture();
        var record = MidGame.Records()[name];
        var written = RecordJson.Serialize(record);

        var read = RecordJson.Deserialize(written, record.GetType());
        if (read is ControllerData controller)
        {
            controller.sessionId--; // every read counts a launch
        }

        // Comparing texts means the records need no equality of their own, but a member that is
        // left out of the JSON would go unnoticed.
        Assert.Equal(written, RecordJson.Serialize(read));
        Assert.DoesNotContain("\"\"", written.Replace("\"title\":\"\"", "", StringComparison.Ordinal)); // every text field was filled
    }

    [Fact]
    public void Premium_time_spans_travel_as_texts_that_are_empty_again_after_reading()
    {
        // Ninety seconds becomes 00:01:30, and the other span has a days part, which the text must
        // carry as well.
        var premium = new PremiumData { remainingDoubleTime = TimeSpan.FromSeconds(90), remainingFastForwardTime = new TimeSpan(1, 2, 3, 4) };

        var read = RecordJson.Deserialize<PremiumData>(RecordJson.Serialize(premium));

        Assert.Equal(TimeSpan.FromSeconds(90), read.remainingDoubleTime);
        Assert.Equal(new TimeSpan(1, 2, 3, 4), read.remainingFastForwardTime);
        // The text members only carry the value through the file: the read turns them into spans
        // and then empties them.
        Assert.Equal("", read._remainingDoubleTimeString);
        Assert.Equal("", read._remainingFastForwardTimeString);
        Assert.Contains("\"_remainingDoubleTimeString\":\"00:01:30\"", RecordJson.Serialize(premium));
    }

    [Fact]
    public void Facility_players_are_rebuilt_in_id_order_from_the_six_named_lists()
    {
        using var f = new RegistryFixture();
        var facility = (FacilityData)MidGame.Records()["FacilityData"];

        var text = RecordJson.Serialize(facility);
        var read = RecordJson.Deserialize<FacilityData>(text);

        // The nested list is not written. The read puts it together again from the named lists.
        Assert.DoesNotContain("internalPlayerLevels", text);
        Assert.Equal(facility.internalPlayerLevels, read.internalPlayerLevels);
        // The entry is the same list object and not a copy, so a change made through one is seen
        // through the other.
        Assert.Same(read.internalPlayersYouth, read.internalPlayerLevels[4]);
    }

    [Fact]
    public void A_short_facility_save_is_completed_with_new_facilities_and_logged()
    {
        using var f = new RegistryFixture();

        var read = RecordJson.Deserialize<FacilityData>("{\"facilityLevels\":[7,3],\"mileStoneMultipliers\":[2]}");

        // The two saved levels stay in front and the missing four are filled with 0, while
        // multipliers are filled with 1, the neutral factor.
        Assert.Equal([7, 3, 0, 0, 0, 0], read.facilityLevels);
        Assert.Equal([2f, 1, 1, 1, 1, 1], read.mileStoneMultipliers);
        Assert.Equal(6, read.reachedMilestoneMultiplierLevels.Length);
        Assert.True(f.Logged(Pitchside.Platform.LogLevel.Warning, "FacilityData.facilityLevels holds 2 of 6"));
    }

    [Fact]
    public void Quests_read_back_with_their_tracker_and_reward_linked_to_them()
    {
        using var f = new RegistryFixture();
        var quests = (QuestData)MidGame.Records()["QuestData"];

        var read = RecordJson.Deserialize<QuestData>(RecordJson.Serialize(quests));

        // The read has to set the owner of both parts to the quest object it created.
        Assert.All(read.dailyQuests.Concat(read.progressionQuests), q =>
        {
            Assert.Same(q, q.data!.Owner);
            Assert.Same(q, q.reward!.Owner);
        });
        Assert.Equal(new DateTime(2026, 12, 23, 13, 30, 0), read.freeChestTimer.EndTime);
        Assert.False(read.freeChestTimer.ready);
    }

    [Fact]
    public void Damaged_facility_and_multiplier_values_are_set_back_to_what_the_stage_implies()
    {
        using var f = new RegistryFixture();
        // The second facility is at stage 3, so its NaN becomes 4, while the third is at stage 0
        // and its 0 becomes 1. The level of -4 and the player level of -Infinity both become 0.
        const string facility = "{\"facilityLevels\":[-4,60,0,0,0,0],\"mileStoneMultipliers\":[1,\"NaN\",0,1,1,1],"
            + "\"mileStoneMultiplierLevels\":[0,3,0,0,0,0],\"internalPlayersAuto\":[\"-Infinity\",24]}";

        var read = RecordJson.Deserialize<FacilityData>(facility);
        var whole = new MultipliersChancesData();
        whole.Init();
        var multipliers = RecordJson.Deserialize<MultipliersChancesData>(RecordText.With(
            whole, "{\"_facilityMultiplier\":{\"_value\":0,\"_exponent\":0,\"_precision\":\"NaN\",\"serializedVersion\":1}}"));

        Assert.Equal([0, 60, 0, 0, 0, 0], read.facilityLevels);
        Assert.Equal([1f, 4, 1, 1, 1, 1], read.mileStoneMultipliers);
        Assert.Equal([0f, 24], read.internalPlayerLevels[1]);
        Assert.Equal(new Pitchside.Numbers.InfNumberC(1), multipliers.facilityMultiplier);
        // One line is logged for each of the four damaged facility values: the level, the two
        // multipliers and the player.
        Assert.Equal(4, f.Log.Count(l => l.Line.StartsWith("FacilityData: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Celebrity_claims_survive_as_two_arrays()
    {
        var gatcha = new GatchaData();
        gatcha.Init();
        gatcha.unlockedCards["The Pundit"] = 2;
        gatcha.unlockedCards["Ça Va FC"] = 1;

        var read = RecordJson.Deserialize<GatchaData>(RecordJson.Serialize(gatcha));

        // The comparison goes by content, so both the names, one with letters outside ASCII, and
        // their counts must match.
        Assert.Equal(gatcha.unlockedCards, read.unlockedCards);
    }

    [Fact]
    public void Save_texts_of_dates_read_back_exactly_under_any_culture()
    {
        // The 123 milliseconds and 4567 ticks of 100 ns make the fraction .1234567, which needs
        // all seven digits. Day 9 and month 3 could be swapped without an error, so a mix-up shows
        // as a wrong date.
        var stamp = new DateTime(2026, 3, 9, 17, 5, 59, 123).AddTicks(4567);
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // The text is written under one culture and read under another, since the two order
            // and separate dates differently.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("tr-TR");
            var text = DateTimeText.Write(stamp);
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("en-US");

            Assert.True(DateTimeText.TryRead(text, out var read));
            Assert.Equal(stamp, read);
            Assert.Equal("2026-03-09T17:05:59.1234567", text);
        }
        finally
        {
            // The culture belongs to the running thread, so it is put back for whatever test runs
            // on it next.
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }
}
