using Pitchside.Data;
using Pitchside.Platform;

namespace Pitchside.Game;

/// <summary>
/// Fast forward's faster world, applied to the world tuning values of the running configuration. It remembers
/// which configuration it sped up, so speeding up twice or slowing down a world that is not sped up changes
/// nothing: going to the background and back, or a restart that reloads the configuration, can never leave the
/// world slower or faster than the boost says.
/// </summary>
public static class WorldSpeed
{
    /// <summary>Cars and fans move this many times faster while fast forward runs.</summary>
    public const float SpeedFactor = 2.5f;

    private static ConfigurationInfo? _spedUp;

    /// <summary>True while <paramref name="configuration"/> holds the sped-up values.</summary>
    public static bool IsSpedUp(ConfigurationInfo configuration) => ReferenceEquals(_spedUp, configuration);

    /// <summary>Faster movement and halved send and wait times (whole seconds, rounded down).</summary>
    public static void SpeedUp(ConfigurationInfo c)
    {
        if (IsSpedUp(c))
        {
            return;
        }

        c.CarSpeed *= SpeedFactor;
        c.CarSpeedInside *= SpeedFactor;
        c.HumanSpeed *= SpeedFactor;
        c.HumanSpeedInside *= SpeedFactor;
        ScaleTimes(c, halve: true);
        _spedUp = c;
    }

    /// <summary>Back to normal movement; the halved times are doubled (an odd time comes back one lower).</summary>
    public static void SlowDown(ConfigurationInfo c)
    {
        GameLog.Info("FastForwardFinished");
        if (!IsSpedUp(c))
        {
            return;
        }

        c.CarSpeed /= SpeedFactor;
        c.CarSpeedInside /= SpeedFactor;
        c.HumanSpeed /= SpeedFactor;
        c.HumanSpeedInside /= SpeedFactor;
        ScaleTimes(c, halve: false);
        _spedUp = null;
    }

    private static void ScaleTimes(ConfigurationInfo c, bool halve)
    {
        c.CarFacilitySendMin = Scaled(c.CarFacilitySendMin, halve);
        c.CarFacilitySendMax = Scaled(c.CarFacilitySendMax, halve);
        c.CarRandomSendMin = Scaled(c.CarRandomSendMin, halve);
        c.CarRandomSendMax = Scaled(c.CarRandomSendMax, halve);
        c.CarFacilityWaitInsideMin = Scaled(c.CarFacilityWaitInsideMin, halve);
        c.CarFacilityWaitInsideMax = Scaled(c.CarFacilityWaitInsideMax, halve);
        c.HumanFacilitySendMin = Scaled(c.HumanFacilitySendMin, halve);
        c.HumanFacilitySendMax = Scaled(c.HumanFacilitySendMax, halve);
        c.HumanRandomSendMin = Scaled(c.HumanRandomSendMin, halve);
        c.HumanRandomSendMax = Scaled(c.HumanRandomSendMax, halve);

        // Both wait arrays follow the minimum array's length; the configuration check keeps the maximum one as long.
        var count = Math.Min(c.HumanFacilityWaitInsideMin.Length, c.HumanFacilityWaitInsideMax.Length);
        for (var i = 0; i < count; i++)
        {
            c.HumanFacilityWaitInsideMin[i] = Scaled(c.HumanFacilityWaitInsideMin[i], halve);
            c.HumanFacilityWaitInsideMax[i] = Scaled(c.HumanFacilityWaitInsideMax[i], halve);
        }
    }

    private static int Scaled(int seconds, bool halve) => halve ? seconds / 2 : seconds * 2;
}
