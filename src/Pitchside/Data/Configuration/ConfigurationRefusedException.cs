namespace Pitchside.Data.Configuration;

/// <summary>
/// The balancing configuration cannot run this game at all (a per-facility list too short for the six
/// facilities): start-up stops with this message instead of failing somewhere in the middle of a purchase.
/// </summary>
public sealed class ConfigurationRefusedException : Exception
{
    public ConfigurationRefusedException(string message)
        : base(message)
    {
    }

    public ConfigurationRefusedException()
        : base("The configuration cannot be used")
    {
    }

    public ConfigurationRefusedException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
