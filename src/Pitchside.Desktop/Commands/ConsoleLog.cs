using Pitchside.Platform;

namespace Pitchside.Desktop.Commands;

/// <summary>The development log on stderr, so stdout stays clean for what a command prints (lists, bench figures).</summary>
internal static class ConsoleLog
{
    public static void Write(LogLevel level, string message)
    {
        var prefix = level switch
        {
            LogLevel.Error => "error: ",
            LogLevel.Warning => "warning: ",
            _ => "",
        };
        Console.Error.WriteLine(prefix + message);
    }
}
