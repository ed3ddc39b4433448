namespace Pitchside.Engine.UI;

/// <summary>The game screen's three interface layers: the bottom canvas, the top canvas, and the pop-ups above both.</summary>
public sealed class UiCanvases
{
    public const int BottomOrder = 0;
    public const int TopOrder = 10;
    public const int PopUpOrder = 20;

    private UiCanvases(Canvas bottom, Canvas top, Canvas popUps)
    {
        this.bottom = bottom;
        this.top = top;
        this.popUps = popUps;
    }

    public Canvas bottom { get; }

    public Canvas top { get; }

    public Canvas popUps { get; }

    /// <summary>Creates "Canvas", "TopCanvas" and "PopUpCanvas" in the scene being built.</summary>
    public static UiCanvases Create() => new(
        Canvas.Create("Canvas", BottomOrder),
        Canvas.Create("TopCanvas", TopOrder),
        Canvas.Create("PopUpCanvas", PopUpOrder));
}
