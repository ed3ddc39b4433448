using Pitchside.Desktop.Host;
using Pitchside.Shell.Host;

namespace Pitchside.Desktop.Commands;

/// <summary>Prints the screens and sheets the gallery can open, one "name  description" line each.</summary>
internal sealed class GalleryListCommand : IDesktopCommand
{
    public int Run()
    {
        if (ScreenGallery.All.Count == 0)
        {
            Console.Error.WriteLine("pitchside: no screens are registered with the gallery");
            return ExitCodes.Failed;
        }

        Console.Out.WriteLine(GalleryRegistry.Listing());
        return ExitCodes.Ok;
    }
}
