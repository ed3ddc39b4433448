/*
 * Build puts the whole chest screen together in code: it creates the canvas, adds a ChestOpener to
 * the root object, and fills that component's public fields with the pieces it makes. Light, Chest
 * and Tile each build one piece under the parent they are given and hand back the part the opener
 * keeps. Siblings made later are drawn over earlier ones, so the order of creation is also the
 * order of depth: background, light, chests, tiles, buttons. The order at the end of Build matters
 * too: the opener's Construct runs once its fields are filled, then the root is hidden, then the
 * opener is registered.
 */
using System.Globalization;
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Shell;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Collection;

/// <summary>
/// Builds the chest presentation, hidden, on a layer of its own above the main screen's: a deep navy night with
/// rays of light turning behind the three chests (wood, silver, gold), the three reward tiles, the tap hint, the
/// summary labels and the Collect and close buttons. Registers it with the game manager.
/// </summary>
public static class ChestOpenerBuilder
{
    /// <summary>Above the pop-ups, below the sponsor break's card.</summary>
    public const int SortingOrder = 30;

    /// <summary>The chests' resource stems by id; each has a body, a closed lid and an open lid.</summary>
    public static readonly string[] ChestKinds = ["Wood", "Silver", "Gold"];

    private static readonly Vector2 TileSize = new(300, 340);

    /// <summary>
    /// Returns the opener with its root inactive, so nothing shows until something activates it.
    /// The wiring goes straight into the opener's fields, so a new piece must be assigned before
    /// Construct is called below.
    /// </summary>
    public static ChestOpener Build()
    {
        var canvas = Canvas.Create("ChestCanvas", SortingOrder);
        var root = UiKit.Fill("ChestOpener", canvas.rectTransform);
        var opener = root.gameObject.AddComponent<ChestOpener>();
        UiKit.Panel(root, ShellPalette.DeepNavy, 0f);
        var main = UiKit.Fill("Main", root);
        opener.mainParent = main.gameObject;
        // The whole of Main is one button, with a fully transparent panel as its graphic to
        // receive the taps. Decorations made by the helpers turn raycastTarget off so that a tap
        // on them still lands here.
        var tap = main.gameObject.AddComponent<Button>();
        tap.targetGraphic = UiKit.Panel(main, Color.clear, 0f);
        tap.onClick.AddListener(opener.ScreenClicked);

        opener.backgroundLight = Light(main);
        // No text is passed in; the object's name is the only thing in the call that says which
        // string the label is for, so keep it when moving or restyling the label.
        opener.bonusTitle = UiKit.LocalizedLabel(UiKit.Rect("Text_chestRewardsTitle_U", main, new Vector2(0.5f, 0.5f), new Vector2(0, 720), new Vector2(900, 110)), ShellPalette.TitleSize * 1.1f, ShellPalette.Gold).gameObject;
        opener.playersText = UiKit.Label(UiKit.Rect("ChestName", main, new Vector2(0.5f, 0.5f), new Vector2(0, 610), new Vector2(900, 70)), "", ShellPalette.BodySize, ShellPalette.MutedText);

        var chests = UiKit.Rect("Chests", main, new Vector2(0.5f, 0.5f), new Vector2(0, -260), new Vector2(640, 560));
        opener.chestsParent = chests;
        // The list index is the chest id. Animators go in as pairs, body at 2 × id and lid at 2 ×
        // id + 1, so gold (id 2) has entries 4 and 5. Both animators must be set by the time Chest
        // returns.
        for (var id = 0; id < ChestKinds.Length; id++)
        {
            var chest = Chest(chests, id, opener);
            opener.chests.Add(chest.gameObject);
            opener.animators.Add(chest.bodyAnimator!);
            opener.animators.Add(chest.lidAnimator!);
        }

        // The same point as the centre of the Chests rectangle above, so a waiting tile sits
        // inside the chest; move the two together. Enter and exit lie straight above it.
        opener.startPoint = new Vector2(0, -260);
        opener.enterPoint = new Vector2(0, 260);
        opener.exitPoint = new Vector2(0, 1250);
        // The row reads money, gold, double time from the left: the first tile goes to x0, so x0 lies left.
        opener.bonusEndPoint = new Vector2(-320, 300);
        // Fills Main, so the tiles share its centre-based coordinates with the points above.
        var tiles = UiKit.Fill("Rewards", main);
        opener.moneyReward = Tile(tiles, "MoneyReward", "Icons/Coin", ShellPalette.MoneyGreen);
        opener.goldReward = Tile(tiles, "GoldReward", "Icons/Gold", ShellPalette.Gold);
        opener.doubleReward = Tile(tiles, "DoubleReward", "Icons/DoubleTime", ShellPalette.Lime);

        // Has the same position as the Collect button below, so the two would overlap if shown
        // together.
        opener.tapHint = UiKit.LocalizedLabel(UiKit.Rect("Text_chestTapHint_N", main, new Vector2(0.5f, 0.5f), new Vector2(0, -720), new Vector2(900, 70)), ShellPalette.BodySize, ShellPalette.Text).gameObject;
        opener.bonusText = UiKit.LocalizedLabel(UiKit.Rect("Text_chestAdded_N", main, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(900, 60)), ShellPalette.BodySize * 0.9f, ShellPalette.MutedText);

        var collect = UiKit.Rect("Collect", main, new Vector2(0.5f, 0.5f), new Vector2(0, -720), new Vector2(520, 150));
        var collectButton = UiKit.Button(collect, ShellPalette.Lime, opener.Collect);
        // The cast needs UiKit.Button to have set an Image as its target graphic.
        opener.collectButtonImage = (Image)collectButton.targetGraphic!;
        opener.collectButtonText = UiKit.LocalizedLabel(UiKit.Fill("Text_chestCollect_U", collect), ShellPalette.TitleSize * 0.8f, ShellPalette.DarkText);

        var back = UiKit.Rect("Back", main, new Vector2(1f, 1f), new Vector2(-100, -100), new Vector2(120, 120));
        // Closing calls the same Collect as the large button, so both ways out run the same code.
        var (_, face) = UiKit.CircleButton(back, ShellPalette.PanelNavy, opener.Collect);
        UiKit.Icon(UiKit.Rect("Icon", face, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70, 70)), "Icons/Close");
        opener.backButton = back.gameObject;

        opener.Construct();
        root.gameObject.SetActive(false);
        // The null stands for the celebrity notice: RegisterCollection skips it and leaves a
        // registered notice in place.
        GameManager.RegisterCollection(opener, null);
        return opener;
    }

    // Twelve soft rays from one point and a halo, wide enough that the screen's edges cut them off at any turn.
    private static Transform Light(RectTransform main)
    {
        var light = UiKit.Rect("Light", main, new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(2400, 2400));
        const int rays = 12;
        // Each ray is a bar through the centre, so it shines both ways and half a turn is enough:
        // steps of 15°, from 0° to 165°. An even count keeps wide and narrow rays alternating
        // where the last bar meets the first one's other end.
        for (var i = 0; i < rays; i++)
        {
            var ray = UiKit.Rect("Ray", light, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(i % 2 == 0 ? 190 : 110, 2400));
            ray.localEulerAngles = new Vector3(0, 0, i * 180f / rays);
            UiKit.Panel(ray, ShellPalette.RaisedNavy.WithAlpha(i % 2 == 0 ? 0.45f : 0.3f), 0f).raycastTarget = false;
        }

        var halo = UiKit.Rect("Halo", light, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 760));
        var image = UiKit.Panel(halo, ShellPalette.Purple.WithAlpha(0.22f), 0f);
        image.shape = ImageShape.Circle;
        image.raycastTarget = false;
        // The turning sits on the parent, so rays and halo move as one.
        light.gameObject.AddComponent<TurningLight>();
        return light;
    }

    /// <summary>
    /// The id must be an index into ChestKinds, as it picks the pictures: 1 gives "Chests/Silver"
    /// with "/LidOpen", "/Body" and "/Lid" added. The chest is returned inactive, so it needs
    /// activating as well as the root.
    /// </summary>
    private static ChestAnimations Chest(RectTransform parent, int id, ChestOpener opener)
    {
        var kind = "Chests/" + ChestKinds[id];
        var chest = UiKit.Fill("Chest" + id.ToString(CultureInfo.InvariantCulture), parent);
        var glow = UiKit.Rect("Glow", chest, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(620, 620));
        // Starts at alpha 0, so the glow is invisible until its alpha is raised.
        var glowImage = UiKit.Panel(glow, ShellPalette.Gold.WithAlpha(0f), 0f);
        glowImage.shape = ImageShape.Circle;
        glowImage.raycastTarget = false;

        var body = UiKit.Rect("Body", chest, new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(600, 340));
        // Moves the pivot to the bottom edge so that scaling and tilting work from the ground.
        // Centred at -100 with a height of 340, the body has its bottom at -270, hence the new
        // position.
        body.pivot = new Vector2(0.5f, 0f);
        body.anchoredPosition = new Vector2(0, -270);
        // Depth order inside the body: open lid, then the front, then the closed lid. The open lid
        // therefore stands behind the front and the closed one covers it. Both hang from the
        // body's top edge and follow its movement.
        var openLid = UiKit.Rect("OpenLid", body, new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(620, 260));
        openLid.pivot = new Vector2(0.5f, 0f);
        UiKit.Icon(openLid, kind + "/LidOpen").preserveAspect = false;
        UiKit.Icon(UiKit.Fill("Front", body), kind + "/Body").preserveAspect = false;
        var closedLid = UiKit.Rect("ClosedLid", body, new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(620, 200));
        closedLid.pivot = new Vector2(0.5f, 0f);
        UiKit.Icon(closedLid, kind + "/Lid").preserveAspect = false;

        var sparks = UiKit.Rect("Sparks", chest, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(10, 10)).gameObject.AddComponent<ParticleBurst>();
        sparks.maxParticles = 64;
        sparks.startLifetime = 1.1f;
        sparks.minSpeed = 380f;
        sparks.maxSpeed = 900f;
        sparks.startSize = 26f;
        sparks.endSize = 6f;
        sparks.startColor = Color.FromHex("#FFF3B0");
        sparks.endColor = ShellPalette.Gold.WithAlpha(0f);
        // Pulls the sparks back down: one shot straight up at 900 peaks about 450 pixels higher
        // after one second, just inside its lifetime of 1.1.
        sparks.gravity = new Vector3(0f, -900f, 0f);
        sparks.Stop();

        var animations = chest.gameObject.AddComponent<ChestAnimations>();
        animations.chestOpener = opener;
        animations.body = body;
        animations.closedLid = closedLid;
        animations.openLid = openLid;
        animations.glow = glowImage;
        animations.sparks = sparks;
        // Runs after the references above are set and before the chest is hidden.
        animations.Construct();
        chest.gameObject.SetActive(false);
        return animations;
    }

    /// <summary>
    /// The accent colours only the band; the amount stays empty until ChestTexted.SetText writes to
    /// the label stored in dataText.
    /// </summary>
    private static ChestTexted Tile(RectTransform parent, string name, string icon, Color accent)
    {
        var rect = UiKit.Rect(name, parent, new Vector2(0.5f, 0.5f), Vector2.Zero, TileSize);
        UiKit.Panel(rect, ShellPalette.RaisedNavy, ShellPalette.PanelRadius, shadow: true).raycastTarget = false;
        // 28 less than the tile's width, so 272 wide with 14 pixels free at either side.
        var band = UiKit.Rect("Band", rect, new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(TileSize.X - 28, 12));
        UiKit.Panel(band, accent, 6f).raycastTarget = false;
        UiKit.Icon(UiKit.Rect("Icon", rect, new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(170, 170)), icon);
        var tile = rect.gameObject.AddComponent<ChestTexted>();
        var label = UiKit.Label(UiKit.Stretch("Amount", rect, Vector2.Zero, new Vector2(1f, 0f), new Vector4(14, 20, 14, -90)), "", ShellPalette.BodySize * 1.1f, ShellPalette.Text);
        // A long amount shrinks on its single line, from the label's normal size down to
        // SmallSize, instead of wrapping.
        label.enableAutoSizing = true;
        label.fontSizeMax = ShellPalette.BodySize * 1.1f;
        label.fontSizeMin = ShellPalette.SmallSize;
        label.enableWordWrapping = false;
        tile.dataText = label;
        return tile;
    }
}
