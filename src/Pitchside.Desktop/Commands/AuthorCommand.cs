using Pitchside.World.Authoring;

namespace Pitchside.Desktop.Commands;

/// <summary><c>author STEP</c>: runs the world authoring tool.</summary>
internal sealed class AuthorCommand(AuthoringRequest request) : IDesktopCommand
{
    public AuthoringRequest Request => request;

    public int Run() => AuthoringCommand.Run(request);
}
