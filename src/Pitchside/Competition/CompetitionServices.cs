using Pitchside.Game.Services;

namespace Pitchside.Competition;

#pragma warning disable IDE1006 // the authored references keep the field names the scene builders and tests set
/// <summary>The live match on <see cref="GameManager"/>, where the features above the competition reach it.</summary>
public static class CompetitionServices
{
    extension(GameManager manager)
    {
        /// <summary>The live match of the main screen (authored reference).</summary>
        public MatchController? matchController
        {
            get => manager.Get<MatchController>();
            set => manager.Set(value);
        }
    }

    extension(GameManager)
    {
        /// <summary>The main screen's live match, or null when no main scene is built (the gallery, bare tests).</summary>
        public static MatchController? MatchController => GameManager.Find<MatchController>();

        /// <summary>The tournament screen's power and collect row, or null until the main screen has drawn it.</summary>
        public static TournamentTab? TournamentTab => GameManager.Find<TournamentTab>();
    }
}
