using Pitchside.Data;
using Pitchside.Platform;

namespace Pitchside.Game;

/// <summary>
/// Fast forward's faster world, applied to the world tuning values of the running configuration. It remembers
/// which configuration it sped up and the values it had, so speeding up twice or slowing down a world that is
/// not sped up changes nothing, and slowing down gives back exactly the normal values (halving an odd wait and
/// doubling it again would leave the world faster than normal after every boost). Going to the background and
/// back, or a restart that reloads the configuration, can never leave the world slower or faster than the boost says.
/// </summary>
public static class WorldSpeed
{
    /// <summary>Cars and fans move this many times faster while fast forward runs.</summary>
    public const float SpeedFactor = 2.5f;

    private static ConfigurationInfo? _spedUp;
    private static ConfigurationInfo? _normal;

    /// <summary>True while <paramref name="configuration"/> holds the sped-up values.</summary>
    public static bool IsSpedUp(ConfigurationInfo configuration) => ReferenceEquals(_spedUp, configuration);

    /// <summary>Faster movement and halved send and wait times (whole seconds, rounded down).</summary>
    public static void SpeedUp(ConfigurationInfo c)
    {
        if (IsSpedUp(c))
        {
            return;
        }

        _normal = new ConfigurationInfo();
        Copy(c, _normal);
        c.CarSpeed *= SpeedFactor;
        c.CarSpeedInside *= SpeedFactor;
        c.HumanSpeed *= SpeedFactor;
        c.HumanSpeedInside *= SpeedFactor;
        c.CarFacilitySendMin /= 2;
        c.CarFacilitySendMax /= 2;
        c.CarRandomSendMin /= 2;
        c.CarRandomSendMax /= 2;
        c.CarFacilityWaitInsideMin /= 2;
        c.CarFacilityWaitInsideMax /= 2;
        c.HumanFacilitySendMin /= 2;
        c.HumanFacilitySendMax /= 2;
        c.HumanRandomSendMin /= 2;
        c.HumanRandomSendMax /= 2;

        // Both wait arrays follow the minimum array's length; the configuration check keeps the maximum one as long.
        var count = Math.Min(c.HumanFacilityWaitInsideMin.Length, c.HumanFacilityWaitInsideMax.Length);
        for (var i = 0; i < count; i++)
        {
            c.HumanFacilityWaitInsideMin[i] /= 2;
            c.HumanFacilityWaitInsideMax[i] /= 2;
        }

        _spedUp = c;
    }

    /// <summary>Back to the normal movement, send and wait times the configuration had before the speed-up.</summary>
    public static void SlowDown(ConfigurationInfo c)
    {
        GameLog.Info("FastForwardFinished");
        if (!IsSpedUp(c) || _normal == null)
        {
            return;
        }

        Copy(_normal, c);
        _spedUp = null;
        _normal = null;
    }

    private static void Copy(ConfigurationInfo from, ConfigurationInfo to)
    {
        to.CarSpeed = from.CarSpeed;
        to.CarSpeedInside = from.CarSpeedInside;
        to.HumanSpeed = from.HumanSpeed;
        to.HumanSpeedInside = from.HumanSpeedInside;
        to.CarFacilitySendMin = from.CarFacilitySendMin;
        to.CarFacilitySendMax = from.CarFacilitySendMax;
        to.CarRandomSendMin = from.CarRandomSendMin;
        to.CarRandomSendMax = from.CarRandomSendMax;
        to.CarFacilityWaitInsideMin = from.CarFacilityWaitInsideMin;
        to.CarFacilityWaitInsideMax = from.CarFacilityWaitInsideMax;
        to.HumanFacilitySendMin = from.HumanFacilitySendMin;
        to.HumanFacilitySendMax = from.HumanFacilitySendMax;
        to.HumanRandomSendMin = from.HumanRandomSendMin;
        to.HumanRandomSendMax = from.HumanRandomSendMax;

        // The arrays are copied into the running configuration's own, which the world may hold on to.
        to.HumanFacilityWaitInsideMin = CopyInto(from.HumanFacilityWaitInsideMin, to.HumanFacilityWaitInsideMin);
        to.HumanFacilityWaitInsideMax = CopyInto(from.HumanFacilityWaitInsideMax, to.HumanFacilityWaitInsideMax);
    }

    private static int[] CopyInto(int[] from, int[] to)
    {
        if (to.Length != from.Length)
        {
            return (int[])from.Clone();
        }

        Array.Copy(from, to, from.Length);
        return to;
    }
}
