/*
 * Paints a fixed grid of sprites afresh on each Draw, from names built once; it holds no changing
 * state and ignores input.
 */
using System.Numerics;
using Pitchside.Desktop.Input;
using Pitchside.Desktop.Rendering;
using Pitchside.Desktop.Text;
using Raylib_cs;

namespace Pitchside.Desktop.Host;

/// <summary>The facility pictures sheet ("gallery facilities"): every facility at every milestone stage, a row each.</summary>
internal sealed class FacilitySheetContent(TextPainter text) : IFrameContent
{
    /// <summary>
    /// Rows follow the order of Kinds, which Draw relies on for labels; column 0 holds stage 1, and
    /// Draw's five columns must match this range.
    /// </summary>
    private static readonly string[][] Names = FacilityPictures.Kinds
        .Select(kind => Enumerable.Range(1, 5).Select(stage => $"Facilities/{kind}{stage}").ToArray())
        .ToArray();

    public void Step(float deltaSeconds, in PointerFrame pointer)
    {
    }

    public void Draw()
    {
        Raylib.ClearBackground(Palette.NavyDark);
        for (var row = 0; row < Names.Length; row++)
        {
            // Row 1 starts at 365: its pictures span 421 to 611, leaving 59 before the next label.
            var y = 60 + (row * 305);
            text.Draw(FacilityPictures.Kinds[row], new Vector2(40, y), 36, Palette.Muted);
            for (var stage = 0; stage < 5; stage++)
            {
                SpritePainter.Draw(Names[row][stage], new Rectangle(40 + (stage * 204), y + 56, 190, 190), Palette.White);
            }
        }
    }

}
