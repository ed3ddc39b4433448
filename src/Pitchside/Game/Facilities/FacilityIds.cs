using Pitchside.Data;
using Pitchside.Platform;

namespace Pitchside.Game.Facilities;

/// <summary>Checks of facility ids and level counts handed in from screens, the world and the simulation.</summary>
public static class FacilityIds
{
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
