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
        AccumulatedMoneyMatchWin = new InfNumberC(0);
        AccumulatedMoneyMatchLose = new InfNumberC(0);
        AccumulatedMoneyTournament = new InfNumberC(0);
    }

    // Listening for match results arrives with the tournament screen; there is nothing to convert.
    public void BeforeWrite()
    {
    }

    public void AfterRead()
    {
    }
}
