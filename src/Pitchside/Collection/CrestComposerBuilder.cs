/*
 * Build adds a CrestComposer to the given area and fills its fields while laying out the rows from
 * the top edge downwards. The controls hold no state of their own: a click passes an id or a step
 * to the composer, or to the shape chooser, and the composer redraws the crest. Ids are positions
 * in the GameInfo lists, so buttons and images must be added in that order. Those lists are read
 * once, here, so the game info must be loaded before Build runs. The swatches get their colours
 * later, in the composer's Construct, which Build leaves to the host.
 */
using System.Globalization;
using System.Numerics;
using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Crests;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Collection;

/// <summary>
/// Lays a <see cref="CrestComposer"/> out in a rectangle of about 860 × 1100 canvas pixels: the crest between its
/// type arrows, the row of patterns, the strip of shapes with its bar, a row of swatches for each layer's colour,
/// and the random button. Any screen that lets the player make a crest hosts it.
/// </summary>
public static class CrestComposerBuilder
{
    /// <summary>
    /// The first 170 pixels of a colour row belong to its label. At the widest step of 84, swatches
    /// of 68 stand 16 apart.
    /// </summary>
    private const float RowWidth = 860f, SwatchSize = 68f, SwatchesStart = 170f, SwatchStepMost = 84f;

    // A chosen swatch grows a little; the last one keeps this much room inside the row for it.
    private const float ChosenGrowth = 6f;

    public static CrestComposer Build(RectTransform area)
    {
        var composer = area.gameObject.AddComponent<CrestComposer>();
        var info = DataController.gameInfo;
        var crest = UiKit.Rect("Crest", area, new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(320, 320));
        // This blank crest only fills the view until the composer's Construct puts its own crest
        // in the preview, the one Redraw changes.
        composer.preview = CrestView.Create("CrestView", crest, Vector2.Zero, 320f, new Shell.Crests.Crest());
        // The arrows pass a step, not an index, and TypeChanged wraps it: with five types, -1 from
        // type 0 gives ((-1 % 5) + 5) % 5 = 4.
        Arrow(area, "TypeLeft", -300, "Icons/ArrowLeft", () => composer.TypeChanged(-1));
        Arrow(area, "TypeRight", 300, "Icons/ArrowRight", () => composer.TypeChanged(1));

        var patterns = UiKit.Rect("Patterns", area, new Vector2(0.5f, 1f), new Vector2(0, -400), new Vector2(860, 96));
        for (var i = 0; i < info.crestPatternSprites.Count; i++)
        {
            // A copy for the lambda: the loop variable is shared by all the closures, so capturing
            // i would make every button send the final count, which PatternChanged rejects as out
            // of range.
            var id = i;
            // Centres the row whatever the count. Nine patterns stand from -376 to 376 and end at
            // 418, inside the half width of 430; a tenth would pass the edge.
            var rect = UiKit.Rect("Pattern" + Text(i), patterns, new Vector2(0.5f, 0.5f), new Vector2((i - ((info.crestPatternSprites.Count - 1) / 2f)) * 94f, 0), new Vector2(84, 84));
            var button = UiKit.Button(rect, ShellPalette.RaisedNavy, () => composer.PatternChanged(id), ShellPalette.ChipRadius);
            UiKit.Icon(UiKit.Rect("Icon", rect, new Vector2(0.5f, 0.5f), new Vector2(0, 3), new Vector2(64, 64)), info.crestPatternSprites[i]);
            // PatternChanged finds the old and new button by pattern id, so this list must stay in
            // id order.
            composer.patternButtons.Add(button);
        }

        composer.shapeChooser = ShapeStrip(area, info);
        // The type layer has no "none" choice, so its row hands over no button list. The other two
        // fill the lists that the composer disables while the pattern or shape is 0.
        composer.color0images = Swatches(area, "TypeColors", -690, "Text_crestEditTypeColor_N", composer.TypeColorChanged, null);
        composer.color1images = Swatches(area, "PatternColors", -790, "Text_crestEditPatternColor_N", composer.PatternColorChanged, composer.color1buttons);
        composer.color2images = Swatches(area, "ShapeColors", -890, "Text_crestEditShapeColor_N", composer.ShapeColorChanged, composer.color2buttons);

        var random = UiKit.Rect("Random", area, new Vector2(0.5f, 1f), new Vector2(0, -1010), new Vector2(320, 100));
        UiKit.Button(random, ShellPalette.Purple, composer.CrestRandomClicked);
        UiKit.LocalizedLabel(UiKit.Fill("Text_crestEditRandom_U", random), ShellPalette.BodySize, ShellPalette.TextOn(ShellPalette.Purple));
        return composer;
    }

    private static void Arrow(RectTransform area, string name, float x, string icon, Action onClick)
    {
        var rect = UiKit.Rect(name, area, new Vector2(0.5f, 1f), new Vector2(x, -170), new Vector2(110, 110));
        var (_, face) = UiKit.CircleButton(rect, ShellPalette.RaisedNavy, onClick);
        UiKit.Icon(UiKit.Rect("Icon", face, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64)), icon);
    }

    /// <summary>
    /// The mask, marker and chooser belong to the window, which stays still, while the shapes are
    /// children of the strip. Moving the strip slides them past the fixed marker.
    /// </summary>
    private static CrestEditShapeChooser ShapeStrip(RectTransform area, GameInfo info)
    {
        var window = UiKit.Rect("Shapes", area, new Vector2(0.5f, 1f), new Vector2(0, -520), new Vector2(820, 130));
        UiKit.Panel(window, ShellPalette.DeepNavy, ShellPalette.PanelRadius);
        // Cuts off the shapes that reach beyond the window's 820 pixels.
        window.gameObject.AddComponent<Mask>();
        // The chosen place: a lime frame behind the shape that stands in the middle.
        var marker = UiKit.Rect("Marker", window, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(124, 124));
        UiKit.Panel(marker, ShellPalette.Lime, ShellPalette.PanelRadius).raycastTarget = false;
        // The strip's own width does not matter, because shapes are placed from its centre and
        // overflow it. Shape 3 lies 3 × spacing to the right, so the strip at -3 × spacing brings
        // it to the middle.
        var strip = UiKit.Rect("Strip", window, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 120));
        var chooser = window.gameObject.AddComponent<CrestEditShapeChooser>();
        chooser.strip = strip;
        for (var i = 0; i < info.crestShapeSprites.Count; i++)
        {
            var id = i;
            // Uses the chooser's own spacing, so the layout and the chooser work from one value.
            var rect = UiKit.Rect("Shape" + Text(i), strip, new Vector2(0.5f, 0.5f), new Vector2(i * chooser.spacing, 0), new Vector2(104, 104));
            // Clicks go to the chooser and not straight to the composer's ShapeChanged, since the
            // chooser also has the strip and the bar to look after.
            var button = UiKit.Button(rect, ShellPalette.PanelNavy, () => chooser.ShapeClicked(id), ShellPalette.ChipRadius);
            // Keeps a shape at full strength while its button is disabled.
            button.disabledAlpha = 1f;
            UiKit.Icon(UiKit.Rect("Icon", rect, new Vector2(0.5f, 0.5f), new Vector2(0, 3), new Vector2(80, 80)), info.crestShapeSprites[i]);
        }

        var bar = UiKit.Rect("ShapeBar", area, new Vector2(0.5f, 1f), new Vector2(0, -612), new Vector2(760, 34));
        UiKit.Panel(bar, ShellPalette.DeepNavy, 17f);
        var handle = UiKit.Rect("Handle", bar, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(90, 34));
        UiKit.Panel(handle, ShellPalette.Lime, 17f).raycastTarget = false;
        var scrollbar = bar.gameObject.AddComponent<Scrollbar>();
        scrollbar.handleRect = handle;
        // The handle stands for one shape's share of the bar, for example 0.05 with twenty shapes;
        // Max keeps an empty list from dividing by zero.
        scrollbar.size = 1f / Math.Max(info.crestShapeSprites.Count, 1);
        chooser.scrollBar = scrollbar;
        return chooser;
    }

    /// <summary>
    /// Returns the inner coloured discs in palette order and, when a list is given, adds the
    /// buttons to it in the same order. The chosen callback receives the palette index.
    /// </summary>
    private static List<Image> Swatches(RectTransform area, string name, float y, string labelName, Action<int> chosen, List<Button>? buttons)
    {
        var row = UiKit.Rect(name, area, new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(RowWidth, 90));
        UiKit.LocalizedLabel(UiKit.Rect(labelName, row, new Vector2(0f, 0.5f), new Vector2(80, 0), new Vector2(160, 60)), ShellPalette.SmallSize, ShellPalette.MutedText, TextAlignment.Left);
        var images = new List<Image>();
        var count = DataController.gameInfo.crestColorPalette.Count;
        // The palette shares the row after the label, the last swatch ending inside the row however many there are.
        var step = count < 2 ? 0f : MathF.Min(SwatchStepMost, (RowWidth - SwatchesStart - SwatchSize - ChosenGrowth) / (count - 1));
        for (var i = 0; i < count; i++)
        {
            var id = i;
            // Measured from the row's left edge. With nine colours the step is 616 / 8 = 77, so
            // centres run from 204 to 820 and the last swatch ends at 854 of 860. Up to eight
            // colours keep the full step of 84.
            var rect = UiKit.Rect("Swatch" + Text(i), row, new Vector2(0f, 0.5f), new Vector2(SwatchesStart + (SwatchSize / 2f) + (i * step), 0), new Vector2(SwatchSize, SwatchSize));
            var edge = UiKit.Panel(rect, ShellPalette.DeepNavy, SwatchSize / 2f);
            edge.shape = ImageShape.Circle;
            var button = rect.gameObject.AddComponent<Button>();
            button.targetGraphic = edge;
            button.onClick.AddListener(() => chosen(id));
            buttons?.Add(button);
            // White until the composer's Construct colours it. It must stay a child of the outer
            // disc, because MarkChosen scales the image's parent and so enlarges rim and colour
            // together. It is 12 smaller, which leaves a rim of 6, and it lets clicks through to
            // the button.
            var swatch = UiKit.Panel(UiKit.Rect("Colour", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SwatchSize - 12, SwatchSize - 12)), Color.white, SwatchSize / 2f);
            swatch.shape = ImageShape.Circle;
            swatch.raycastTarget = false;
            images.Add(swatch);
        }

        // The composer reads the position in this list as the palette index, both to colour a
        // swatch and to mark the chosen one.
        return images;
    }

    private static string Text(int i) => i.ToString(CultureInfo.InvariantCulture);
}
