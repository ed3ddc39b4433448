namespace Pitchside.Engine;

/// <summary>The screen as game code measures it: the portrait reference canvas, whatever the window's size.</summary>
public static class Screen
{
    /// <summary>Width in canvas pixels (1080).</summary>
    public static int width => (int)UI.Canvas.ReferenceWidth;

    /// <summary>Height in canvas pixels (1920).</summary>
    public static int height => (int)UI.Canvas.ReferenceHeight;
}
