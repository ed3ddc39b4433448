using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Numbers;
using Pitchside.Platform;

namespace Pitchside.Shell.Naming;

/// <summary>
/// The player, team and stadium name lists behind the random-name buttons and the match opponents. Each list
/// hands out its names in turn from an index kept in the settings, so a restarted game does not repeat the
/// opponents the player just met.
/// </summary>
public static class NameController
{
    static NameController() => GameRuntime.AddProcessReset(nameof(NameController), Reset);

    public const string PLAYER_NAME_INDEX = "Waxerqw512";
    public const string TEAM_NAME_INDEX = "WaQerqw128";
    public const string STADIUM_NAME_INDEX = "WaTerqw256";

    public const string PlayerNamesResource = "Names/PlayerNames";
    public const string TeamNamesResource = "Names/TeamNames";
    public const string StadiumNamesResource = "Names/StadiumNames";

    public static Names playerNames = new();
    public static Names teamNames = new();
    public static Names stadiumNames = new();
    public static int playerNamesIndex;
    public static int teamNamesIndex;
    public static int stadiumNamesIndex;

    private static bool _loaded;

    public static string GetNextPlayerName()
    {
        EnsureLoaded();
        return Next(playerNames, ref playerNamesIndex, PLAYER_NAME_INDEX);
    }

    public static string GetNextTeamName()
    {
        EnsureLoaded();
        return Next(teamNames, ref teamNamesIndex, TEAM_NAME_INDEX);
    }

    public static string GetNextStadiumName()
    {
        EnsureLoaded();
        return Next(stadiumNames, ref stadiumNamesIndex, STADIUM_NAME_INDEX);
    }

    /// <summary>The very first run mixes the three lists, so two new players do not meet the same opponents.</summary>
    public static void FirstTime()
    {
        EnsureLoaded();
        playerNames.names.Shuffle();
        teamNames.names.Shuffle();
        stadiumNames.names.Shuffle();
    }

    /// <summary>Forgets the loaded lists so the next use reads the resources and the settings again (tests).</summary>
    public static void Reset()
    {
        _loaded = false;
        playerNames = new Names();
        teamNames = new Names();
        stadiumNames = new Names();
        playerNamesIndex = teamNamesIndex = stadiumNamesIndex = 0;
    }

    private static void EnsureLoaded()
    {
        if (_loaded)
        {
            return;
        }

        _loaded = true;
        playerNames = Load(PlayerNamesResource, "Player");
        teamNames = Load(TeamNamesResource, "Club");
        stadiumNames = Load(StadiumNamesResource, "Stadium");
        playerNamesIndex = PrefsController.GetRawInt(PLAYER_NAME_INDEX, 0);
        teamNamesIndex = PrefsController.GetRawInt(TEAM_NAME_INDEX, 0);
        stadiumNamesIndex = PrefsController.GetRawInt(STADIUM_NAME_INDEX, 0);
    }

    private static Names Load(string resource, string fallbackStem)
    {
        var list = Resources.TryReadText(resource, out var text) ? Names.Parse(text, resource) : new Names();
        if (list.names.Count == 0)
        {
            // A club must always be able to meet an opponent with a name, even with the assets damaged.
            GameLog.Error($"Name list {resource} is missing or empty; numbered names are used");
            for (var i = 1; i <= 8; i++)
            {
                list.names.Add(new Element { name = $"{fallbackStem} {i}", country = "" });
            }
        }

        return list;
    }

    private static string Next(Names list, ref int index, string key)
    {
        // The index comes from the settings file: one edited out of range starts the list again instead of failing.
        var count = list.names.Count;
        if (index < 0 || index >= count)
        {
            GameLog.Warning($"Name index {index} under {key} is outside the list of {count}; starting from 0");
            index = 0;
        }

        var name = list.names[index].name;
        index = (index + 1) % count;
        // Every match moves a position; the file is written with the next durable save, not once a match.
        PrefsController.SetRawIntSoon(key, index);
        return name;
    }
}
