namespace Pitchside.Desktop;

/// <summary>The command line: play by default, and the tools the game ships with.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is ["author", ..])
        {
            return Pitchside.World.Authoring.AuthoringCommand.Run(args[1..]);
        }

        Console.Error.WriteLine("Pitchside is being built; no command runs yet.");
        return args.Length == 0 ? 0 : 2;
    }
}
