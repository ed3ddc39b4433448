/*
 * Guards two sides of drawing a crest's pattern within its outline: which image of the view
 * carries the mask, and what the cutting costs. The first test changes a live crest and follows
 * the mask name on the view; the second runs the polygon clipper over the full set of types and
 * patterns and measures allocated memory.
 */
using Pitchside.Desktop.Rendering;
using Pitchside.Desktop.Rendering.Crest;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Crests;
using Pitchside.Tests.Competition;
using Xunit;

namespace Pitchside.Tests.CrestArt;

public sealed class CrestMaskWiringTests
{
    // Without the mask on the pattern image the painter draws the pattern square, spilling past the crest's edge.
    [Fact]
    public void Only_the_pattern_image_carries_the_mask_of_the_type_shown()
    {
        using var fixture = new CompetitionFixture();
        var canvas = UiCanvases.Create();
        var crest = new Pitchside.Shell.Crests.Crest();
        // The first argument of Change is the type, which gives the mask its number: 1 leads to
        // PatternMask1 and, further down, 4 to PatternMask4.
        crest.Change(1, 2, 3, 4, 5, 6);
        var view = CrestView.Create("Crest", canvas.bottom.transform, default, 100, crest);

        Assert.Equal("Crest/PatternMask1", view.crestPatternImage!.material);
        Assert.All(new[] { view.crestTypeImage!, view.crestOutlineImage!, view.crestShapeImage! }, i => Assert.Null(i.material));
        Assert.True(CrestPainter.IsMask(view.crestPatternImage.material!));

        crest.Change(4, 8, 12, 0, 0, 0);
        // Runs a frame with no time passing, so the view can catch up with the changed crest.
        Runtime.Step(0);
        Assert.Equal("Crest/PatternMask4", view.crestPatternImage.material);
        Assert.True(SpritePainter.IsRegistered(view.crestPatternImage.sprite!));
        Assert.True(SpritePainter.IsRegistered(view.crestShapeImage!.sprite!));
    }

    // Crests are cut every frame in every bracket slot, so the cutting must not feed the collector.
    [Fact]
    public void Cutting_every_pattern_to_every_type_allocates_nothing_once_warm()
    {
        var buffer = new System.Numerics.Vector2[PolygonClipper.MaxPoints];
        // A first pass gets one-time costs, such as static tables, out of the way before
        // measuring. The buffer is allocated outside the measured part and reused.
        CutAll(buffer);

        var before = GC.GetAllocatedBytesForCurrentThread();
        CutAll(buffer);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Results are overwritten in the shared buffer and ignored, since only the allocations count
    /// here.
    /// </summary>
    private static void CutAll(System.Numerics.Vector2[] buffer)
    {
        for (var type = 0; type < CrestPainter.TypeCount; type++)
        {
            for (var pattern = 0; pattern < CrestPainter.PatternCount; pattern++)
            {
                foreach (var piece in CrestPatterns.ForPattern(pattern))
                {
                    PolygonClipper.Clip(piece, CrestOutlines.ForType(type), buffer);
                }
            }
        }
    }
}
