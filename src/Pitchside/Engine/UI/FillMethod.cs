namespace Pitchside.Engine.UI;

/// <summary>How a partly filled image is cut: along x, along y, or as a pie slice.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}
