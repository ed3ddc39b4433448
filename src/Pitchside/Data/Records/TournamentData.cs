using Pitchside.Numbers;

namespace Pitchside.Data;

/// <summary>Money won by matches and tournaments that waits on the tournament screen to be collected.</summary>
public sealed class TournamentData : ISerializationHooks
{
    public InfNumberC AccumulatedMoneyMatchWin;
    public InfNumberC AccumulatedMoneyMatchLose;
    public InfNumberC AccumulatedMoneyTournament;

    public void Init()
    {
        AccumulatedMoneyMatchWin = InfNumberC.Zero;
        AccumulatedMoneyMatchLose = InfNumberC.Zero;
        AccumulatedMoneyTournament = InfNumberC.Zero;
    }

    // Listening for match results arrives with the tournament screen; there is nothing to convert.
    public void BeforeWrite()
    {
    }

    public void AfterRead()
    {
    }
}
