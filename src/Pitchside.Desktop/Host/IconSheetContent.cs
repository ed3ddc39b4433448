/*
 * Paints one fixed page with absolute canvas coordinates, back to front: background, card, ribbon,
 * then the samples on top. Step only adds up elapsed seconds, and Draw turns that total into the
 * fill of the bar and the ring, while the rest of the page stays still. The pointer is ignored,
 * and the other frame actions keep the interface's defaults.
 */
using System.Numerics;
using Pitchside.Desktop.Input;
using Pitchside.Desktop.Rendering;
using Pitchside.Desktop.Text;
using Raylib_cs;

namespace Pitchside.Desktop.Host;

/// <summary>
/// The art sheet of the front end: every code-drawn icon, the panel and button shapes and the type sizes
/// with both languages' letters, for reviewing the look in one picture.
/// </summary>
internal sealed class IconSheetContent(TextPainter text) : IFrameContent
{
    /// <summary>
    /// The order here is the order on the sheet, four to a row. Sixteen names fit: a fifth row
    /// would start at y = 250 + 4 * 220 = 1130 and run into the buttons at 1150.
    /// </summary>
    private static readonly string[] IconNames =
    [
        "Icons/Coin", "Icons/Gold", "Icons/Star", "Icons/Trophy", "Icons/Clock",
        "Icons/Lightning", "Icons/DoubleTime", "Icons/Chest", "Icons/Gear", "Icons/Scroll",
        "Icons/GoldStar", "Icons/Football", "Icons/Dice", "Facilities/Unregistered",
    ];

    private float _time;

    public void Step(float deltaSeconds, in PointerFrame pointer) => _time += deltaSeconds;

    public void Draw()
    {
        Raylib.ClearBackground(Palette.NavyDark);
        var card = new Rectangle(60, 120, 960, 1680);
        Shapes.SoftShadow(card, Shapes.PanelRadius);
        Shapes.Rounded(card, Shapes.PanelRadius, Palette.Navy);
        var ribbon = new Rectangle(180, 80, 720, 110);
        Shapes.Button(ribbon, Shapes.PanelRadius, Palette.Purple);
        var title = "Pitchside";
        // Half the measured width is taken off 540, the ribbon's middle (180 + 720 / 2), which
        // centres the title.
        text.DrawWithShadow(title, new Vector2(540 - (text.Measure(title, 64) / 2), 98), 64, Palette.White);

        for (var i = 0; i < IconNames.Length; i++)
        {
            var col = i % 4;
            var row = i / 4;
            var tile = new Rectangle(110 + (col * 220), 250 + (row * 220), 180, 180);
            Shapes.Rounded(tile, Shapes.PanelRadius, Palette.NavyLight);
            SpritePainter.Draw(IconNames[i], new Rectangle(tile.X + 30, tile.Y + 30, 120, 120), Palette.White);
        }

        var build = new Rectangle(110, 1150, 400, 130);
        Shapes.Button(build, Shapes.PanelRadius, Palette.Lime);
        text.Draw("BUILD", new Vector2(build.X + ((build.Width - text.Measure("BUILD", 48)) / 2), build.Y + 32), 48, Palette.NavyDark);
        var off = new Rectangle(570, 1150, 400, 130);
        // The faded sample lowers face and ink alike to 0.6 alpha.
        Shapes.Button(off, Shapes.PanelRadius, Palette.WithAlpha(Palette.Lime, 0.6f));
        text.Draw("BUILD", new Vector2(off.X + ((off.Width - text.Measure("BUILD", 48)) / 2), off.Y + 32), 48, Palette.WithAlpha(Palette.NavyDark, 0.6f));

        var bar = new Rectangle(110, 1320, 860, 56);
        Shapes.Rounded(bar, 28, Palette.NavyDark);
        // Shifts the sine from -1..1 to 0..1: half full at time 0, full after about 1.57 seconds,
        // repeating about every 6.28.
        var fill = 0.5f + (0.5f * MathF.Sin(_time));
        Shapes.Rounded(new Rectangle(bar.X + 6, bar.Y + 6, (bar.Width - 12) * fill, bar.Height - 12), 22, Palette.Lime);

        text.Draw("Başlık 64 · Kulübün İlk Maçı", new Vector2(110, 1410), 64, Palette.White);
        text.Draw("Body 40: çğıİöşü ÇĞÖŞÜ → • ×2 …", new Vector2(110, 1500), 40, Palette.Muted);
        text.Draw("Small 30: earnings: 1.234ab /s", new Vector2(110, 1570), 30, Palette.Purple);
        text.Draw("123,456,789 ABCDEFGHIJKLMNOPQRSTUVWXYZ", new Vector2(110, 1630), 30, Palette.Gold);
        var ring = new Vector2(900, 1690);
        Shapes.Circle(ring, 60, Palette.NavyDark);
        Shapes.Sector(ring, 52, 0, 360 * fill, Palette.Gold);
    }
}
