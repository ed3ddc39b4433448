using Pitchside.Platform;

namespace Pitchside.Data.Configuration;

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
    private static NormalValues? _normal;

    /// <summary>True while <paramref name="configuration"/> holds the sped-up values.</summary>
    public static bool IsSpedUp(ConfigurationInfo configuration) => ReferenceEquals(_spedUp, configuration);

    /// <summary>Faster movement and halved send and wait times (whole seconds, rounded down).</summary>
    public static void SpeedUp(ConfigurationInfo c)
    {
        if (IsSpedUp(c))
        {
            return;
        }

        _normal = new NormalValues(c);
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

        _normal.Restore(c);
        _spedUp = null;
        _normal = null;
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

    /// <summary>The world tuning values of a configuration as they were before the speed-up.</summary>
    private sealed class NormalValues(ConfigurationInfo c)
    {
        private readonly float[] _speeds = [c.CarSpeed, c.CarSpeedInside, c.HumanSpeed, c.HumanSpeedInside];
        private readonly int[] _times =
        [
            c.CarFacilitySendMin, c.CarFacilitySendMax, c.CarRandomSendMin, c.CarRandomSendMax, c.CarFacilityWaitInsideMin,
            c.CarFacilityWaitInsideMax, c.HumanFacilitySendMin, c.HumanFacilitySendMax, c.HumanRandomSendMin, c.HumanRandomSendMax,
        ];

        private readonly int[] _waitMin = (int[])c.HumanFacilityWaitInsideMin.Clone();
        private readonly int[] _waitMax = (int[])c.HumanFacilityWaitInsideMax.Clone();

        public void Restore(ConfigurationInfo to)
        {
            (to.CarSpeed, to.CarSpeedInside, to.HumanSpeed, to.HumanSpeedInside) = (_speeds[0], _speeds[1], _speeds[2], _speeds[3]);
            to.CarFacilitySendMin = _times[0];
            to.CarFacilitySendMax = _times[1];
            to.CarRandomSendMin = _times[2];
            to.CarRandomSendMax = _times[3];
            to.CarFacilityWaitInsideMin = _times[4];
            to.CarFacilityWaitInsideMax = _times[5];
            to.HumanFacilitySendMin = _times[6];
            to.HumanFacilitySendMax = _times[7];
            to.HumanRandomSendMin = _times[8];
            to.HumanRandomSendMax = _times[9];

            // The arrays are copied into the running configuration's own, which the world may hold on to.
            to.HumanFacilityWaitInsideMin = CopyInto(_waitMin, to.HumanFacilityWaitInsideMin);
            to.HumanFacilityWaitInsideMax = CopyInto(_waitMax, to.HumanFacilityWaitInsideMax);
        }
    }
}
