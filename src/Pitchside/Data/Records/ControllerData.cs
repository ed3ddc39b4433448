using Pitchside.Analytics;

namespace Pitchside.Data.Records;

/// <summary>
/// The save as a whole: its version, the launch counter, the progress flags, the rate-us answers and the card deck.
/// Its version check brings saves of earlier builds up to the current form.
/// </summary>
public sealed partial class ControllerData : ISerializationHooks
{
    /// <summary>Version of the save as a whole; a record without the member is an early (1.1) save.</summary>
    public enum SerializedVersion
    {
        V1_0 = 0,
        V1_1 = 1,
        V1_2 = 2,
        V1_3 = 3,
        V1_4 = 4,
    }

    public const SerializedVersion CurrentVersion = SerializedVersion.V1_4;

    public SerializedVersion serializedVersion = SerializedVersion.V1_1;
    [AlwaysSaved]
    public int sessionId;
    public int chosenCardDeck;
    public bool neverShowRateUsAgain;
    public bool ratedUsBefore;
    public bool prestiged;
    public bool questCompleted;
    public bool timewarped;
    public bool tournamentWon;

    public void Init()
    {
        serializedVersion = CurrentVersion;
        sessionId = -1;
        chosenCardDeck = 1;
        AnalyticsController.SetCustomDimension01("0000");
    }

    public void Prestiged() => SetFlag(ref prestiged);

    public void QuestCompleted() => SetFlag(ref questCompleted);

    public void TimeWarped() => SetFlag(ref timewarped);

    public void TournamentCompleted() => SetFlag(ref tournamentWon);

    /// <summary>The four progress flags as analytics' custom dimension: prestiged, quest, time warp, tournament.</summary>
    public string ProgressDimension() =>
        string.Concat(Bit(prestiged), Bit(questCompleted), Bit(timewarped), Bit(tournamentWon));

    public void BeforeWrite()
    {
    }

    /// <summary>
    /// Counts the launch. The analytics service kept the progress dimension between sessions on the phone; the local
    /// analytics does not, so every launch sets it again from the flags.
    /// </summary>
    public void AfterRead()
    {
        // A new game stores -1; the counter stops at the largest value instead of wrapping to a negative one.
        sessionId = LoadedValue.Within(sessionId, -1, int.MaxValue - 1, "ControllerData.sessionId");
        sessionId++;
        AnalyticsController.SetCustomDimension01(ProgressDimension());
    }

    private void SetFlag(ref bool flag)
    {
        if (flag)
        {
            return;
        }

        flag = true;
        AnalyticsController.SetCustomDimension01(ProgressDimension());
    }

    private static string Bit(bool flag) => flag ? "1" : "0";
}
