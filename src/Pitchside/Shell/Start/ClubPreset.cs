using Pitchside.Data.Records;

namespace Pitchside.Shell.Start;

/// <summary>The club a new player gets with "play now": names and a crest ready to play.</summary>
public static class ClubPreset
{
    public const string ManagerName = "Player";
    public const string TeamName = "Panemune";
    public const string StadiumName = "Fort Panemune";

    public static void WriteTo(TeamData team)
    {
        team.managerName = ManagerName;
        team.teamName = TeamName;
        team.stadiumName = StadiumName;
        (team.crestTypeIndex, team.crestPatternIndex, team.crestShapeIndex) = (0, 1, 5);
        (team.crestTypeColorIndex, team.crestPatternColorIndex, team.crestShapeColorIndex) = (8, 7, 6);
    }
}
