using Pitchside.Numbers;

namespace Pitchside.Game;

/// <summary>What the reminders scheduled on going to the background depend on, read at that moment.</summary>
public readonly record struct ReminderInputs(
    DateTime Now,
    int TournamentLevel,
    InfNumberC TeamPower,
    bool FreeChestReady,
    DateTime FreeChestEnd,
    int NotRedeemedQuestCount,
    TimeSpan RemainingDoubleTime,
    TimeSpan RemainingFastForwardTime);
