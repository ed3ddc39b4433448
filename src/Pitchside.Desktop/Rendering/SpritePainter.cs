/*
 * Keeps one table, shared by the whole process, from resource name to drawing delegate, and fills
 * it when the class is first used. Draw goes through Resolve, which returns the registered drawing
 * or, failing that, Fallback, so a caller can draw any name without checking it first. Drawings
 * from other painters join through the RegisterAll calls at the end of RegisterDefaults.
 */
using System.Numerics;
using Pitchside.Platform;
using Raylib_cs;

namespace Pitchside.Desktop.Rendering;

/// <summary>
/// Pictures by resource name. The game has no image files: each name the screens ask for maps to a drawing made
/// by code; names nobody registered get one deliberate stand-in (a football on a tile) and one log line each.
/// </summary>
internal static class SpritePainter
{
    /// <summary>
    /// Ordinal keys are case-sensitive: "icons/coin" does not find "Icons/Coin".
    /// </summary>
    private static readonly Dictionary<string, SpriteDrawing> Drawings = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    /// <summary>
    /// Static field initialisers run before this body, so both collections exist by the time the
    /// defaults are registered.
    /// </summary>
    static SpritePainter() => RegisterDefaults();

    /// <summary>
    /// Registering a name again replaces its drawing without an error, so the last call wins.
    /// </summary>
    public static void Register(string resourceName, SpriteDrawing drawing) => Drawings[resourceName] = drawing;

    public static bool IsRegistered(string resourceName) => Drawings.ContainsKey(resourceName);

    public static SpriteDrawing Resolve(string? resourceName)
    {
        if (resourceName != null && Drawings.TryGetValue(resourceName, out var drawing))
        {
            return drawing;
        }

        if (resourceName != null && Reported.Add(resourceName))
        {
            GameLog.Warning($"No drawing for picture \"{resourceName}\"; showing the stand-in.");
        }

        return Fallback;
    }

    public static void Draw(string? resourceName, Rectangle rect, Color tint) => Resolve(resourceName)(rect, tint);

    /// <summary>The stand-in picture: a football on a raised navy tile, so a missing drawing still looks intended.</summary>
    public static void Fallback(Rectangle r, Color tint)
    {
        // Sizing by the shorter side keeps the ball round and inside the tile: 200 x 100 gives s =
        // 100 and a ball radius of 34.
        var s = MathF.Min(r.Width, r.Height);
        Shapes.Rounded(r, MathF.Min(Shapes.PanelRadius, s * 0.2f), Palette.Multiply(Palette.NavyLight, tint));
        var c = new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
        Football(c, s * 0.34f, tint);
    }

    public static void Football(Vector2 c, float radius, Color tint)
    {
        var ink = Palette.Multiply(Palette.NavyDark, tint);
        // Later shapes cover earlier ones, so the order matters: the white disc leaves a dark rim
        // a tenth of the radius wide.
        Shapes.Circle(c, radius, ink);
        Shapes.Circle(c, radius * 0.9f, Palette.Multiply(Palette.White, tint));
        Shapes.Circle(c, radius * 0.3f, ink);
        for (var i = 0; i < 5; i++)
        {
            // Spokes stand 72 degrees apart, starting at -90, which points up because canvas y
            // grows downwards.
            var a = (i * MathF.Tau / 5f) - (MathF.PI / 2f);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Shapes.Line(c + (dir * radius * 0.28f), c + (dir * radius * 0.62f), radius * 0.09f, ink);
            // This spot spans 0.64 to 0.96 of the radius, so it runs into the rim that starts at
            // 0.9.
            Shapes.Circle(c + (dir * radius * 0.8f), radius * 0.16f, ink);
        }
    }

    private static void RegisterDefaults()
    {
        Register("Icons/Coin", IconPainter.Coin);
        Register("Icons/Money", IconPainter.Coin);
        Register("Icons/Gold", IconPainter.GoldBar);
        Register("Icons/Star", IconPainter.Star);
        Register("Icons/GoldStar", IconPainter.GoldStar);
        Register("Icons/Trophy", IconPainter.Trophy);
        Register("Icons/Clock", IconPainter.Clock);
        Register("Icons/TimeWarp", IconPainter.TimeWarp);
        Register("Icons/Lightning", IconPainter.Lightning);
        Register("Icons/DoubleTime", IconPainter.DoubleBadge);
        Register("Icons/Chest", IconPainter.Chest);
        Register("Icons/Gear", IconPainter.Gear);
        Register("Icons/Scroll", IconPainter.Scroll);
        Register("Icons/Dice", IconPainter.Dice);
        Register("Icons/Football", (r, t) => Football(new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2)), MathF.Min(r.Width, r.Height) * 0.46f, t));
        FacilityPictures.RegisterAll();
        Ads.AdsPictures.RegisterAll();
        Crest.CrestPainter.RegisterAll();
        Collection.ChestPainter.RegisterAll();
        Collection.PortraitPainter.RegisterAll();
        Collection.CollectionIcons.RegisterAll();
        Quests.QuestRewardPictures.RegisterAll();
        Quests.QuestIllustrations.RegisterAll();
        Notices.NoticePainter.RegisterAll();
        Assistant.AssistantPictures.RegisterAll();
    }
}
