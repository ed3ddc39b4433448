using System.Globalization;
using Pitchside.Platform;

namespace Pitchside.Data.Records;

/// <summary>Checks of facility ids and level counts handed in from screens, the world and the simulation.</summary>
public static class FacilityIds
{
    /// <summary>The economic facilities' names, by id: the stems of their pictures and their names in reports.</summary>
    public static readonly string[] IdNames = ["Stadium", "Autopark", "Hotdog", "Store", "Youth", "TeamBuilding"];

    /// <summary>The name of a facility id; an id without one is named by its number.</summary>
    public static string IdNameOf(int id) => id >= 0 && id < IdNames.Length ? IdNames[id] : id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// True for an id of an economic facility (0 up to the configured count); any other id is logged with the
    /// operation that received it, and the caller skips the operation.
    /// </summary>
    public static bool IsEconomic(int id, string operation)
    {
        if (id >= 0 && id < DataController.configurationInfo.facilityCount && id < DataController.facilityData.facilityLevels.Length)
        {
            return true;
        }

        GameLog.Warning($"{operation}: facility id {id} is not an economic facility; ignored");
        return false;
    }

    /// <summary>True for a level count of zero or more; a negative count is logged and the caller skips the purchase.</summary>
    public static bool IsLevelCount(int levels, string operation)
    {
        if (levels >= 0)
        {
            return true;
        }

        GameLog.Warning($"{operation}: {levels} levels cannot be bought; ignored");
        return false;
    }
}
