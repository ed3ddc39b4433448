/*
 * Builds a static scene of engine objects in one call: first the world (camera, light, meshes, a
 * sprite and a sign), then the interface on the canvases that UiCanvases.Create returns. The
 * interface builders share a few helpers: Rect makes a parented, anchored object, Panel gives it a
 * coloured image, and Label and ButtonAt combine these into text and buttons. Parents and
 * backgrounds are created before what sits on them, and that order should be kept when adding
 * pieces. Build returns nothing and keeps no references, and the amounts, texts and fill levels
 * are fixed samples.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Engine.World;
using Pitchside.Shell;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Desktop.Host;

/// <summary>
/// The front end's own sample scene ("gallery toolkit"): a small club ground under the world camera and a
/// screen's worth of the interface toolkit over it (panels, buttons in every state, a bar, a radial timer, labels
/// with inline icons in both languages, a masked scroll list, a pop-up with its backdrop), built from the engine's
/// objects so it is drawn exactly as the game's screens are. Used to review the look and to bench the renderer.
/// </summary>
internal static class ToolkitSheet
{
    /// <summary>
    /// The colours come from the shell's palette, so a change there shows up on this sheet too.
    /// </summary>
    private static readonly Color Navy = ShellPalette.PanelNavy;
    private static readonly Color NavyDark = ShellPalette.DeepNavy;
    private static readonly Color NavyLight = ShellPalette.RaisedNavy;
    private static readonly Color Lime = ShellPalette.Lime;
    private static readonly Color Purple = ShellPalette.Purple;
    private static readonly Color Gold = ShellPalette.Gold;

    /// <summary>
    /// The canvas names are about layers, not screen position: the top bar and the facility panel
    /// go on the one called bottom, while the bottom bar goes on the one called top.
    /// </summary>
    public static void Build()
    {
        BuildWorld();
        var canvases = UiCanvases.Create();
        BuildTopBar(canvases.bottom.transform);
        BuildPanel(canvases.bottom.transform);
        BuildBottomBar(canvases.top.transform);
        BuildPopUp(canvases.popUps.transform);
    }

    private static void BuildWorld()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 9f;
        camera.backgroundColor = Color.FromHex("#8FD3F0");
        // The camera stands 14 up and 14 back and is pitched by pi / 4.2, about 42.9 degrees. That
        // is slightly flatter than the 45 degrees that would aim at the origin, so the view
        // centres a little beyond it, near z = 1.
        cameraObject.transform.position = new Vector3(0, 14, -14);
        cameraObject.transform.rotation = Quaternion.CreateFromYawPitchRoll(0, MathF.PI / 4.2f, 0);

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 5f, MathF.PI / 3f, 0);

        Mesh("Ground", "Primitives/Plane", Vector3.Zero, new Vector3(40, 1, 40), Color.FromHex("#6DBE45"));
        // Road and path are raised 0.02 above the ground plane; at the same height their surfaces
        // would compete with the grass in the depth test and flicker.
        Mesh("Road", "Primitives/Plane", new Vector3(0, 0.02f, -2), new Vector3(40, 1, 2.2f), Color.FromHex("#5C5F66"));
        Mesh("Path", "Primitives/Plane", new Vector3(3, 0.02f, 3), new Vector3(1.4f, 1, 10), Color.FromHex("#E8D8A8"));
        Mesh("Plot", "Facilities/_Models/NotBuiltYet", new Vector3(-2.5f, 0, 3), new Vector3(1.5f, 1.5f, 1.5f), Color.white);
        Mesh("Tree1", "Props/TreeCone", new Vector3(-5, 0, 6), Vector3.One * 1.6f, Color.white);
        Mesh("Tree2", "Props/TreeRound", new Vector3(6, 0, 5), Vector3.One * 1.5f, Color.white);
        Mesh("Bench", "Props/Bench", new Vector3(4.5f, 0, 1), Vector3.One, Color.white);
        Mesh("Lamp", "Props/Lamp", new Vector3(1.8f, 0, 0.2f), Vector3.One, Color.white);
        Mesh("Car", "Agents/Car", new Vector3(-3, 0, -2), Vector3.One, Color.FromHex("#FF4D4D"), 90f);
        Mesh("Fan1", "Agents/Fan", new Vector3(3, 0, 2), Vector3.One, Color.FromHex("#D16CEA"));
        Mesh("Fan2", "Agents/Fan", new Vector3(3.3f, 0, 4), Vector3.One, Color.FromHex("#FFC83D"));
        var build = new GameObject("BuildIcon").AddComponent<SpriteRenderer>();
        build.sprite = "Icons/Coin";
        build.size = new Vector2(1.2f, 1.2f);
        build.transform.position = new Vector3(-2.5f, 2.6f, 3);

        // The sign has no canvas parent and no anchors: its place comes from a world position,
        // unlike the labels made by Label.
        var sign = new GameObject("PlotSign").AddComponent<RichText>();
        sign.text = "Stadium <sprite=0> 1.2K";
        sign.fontSize = 40;
        sign.outlineWidth = 3;
        sign.transform.position = new Vector3(1.5f, 0.5f, 3.5f);
    }

    /// <summary>
    /// Places one named model in the world. The yaw is given in degrees and converted to radians
    /// for the quaternion, so the car's 90 becomes pi / 2, a quarter turn that lines it up with the
    /// road.
    /// </summary>
    private static void Mesh(string name, string mesh, Vector3 at, Vector3 scale, Color color, float yaw = 0f)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.color = color;
        go.transform.position = at;
        go.transform.localScale = scale;
        go.transform.rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0, 0);
    }

    private static void BuildTopBar(Transform canvas)
    {
        // Anchored to both upper corners, so it follows the canvas width: the -40 leaves 20 units
        // free on each side, and the 150 is a plain height because both anchors share the same y.
        var bar = Rect("TopBar", canvas, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -90), new Vector2(-40, 150));
        Panel(bar, NavyDark.WithAlpha(0.92f), 36);
        var money = Rect("Money", bar.transform, new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(-30, 100));
        // A radius of 50 is half the height of 100, which makes the ends full half circles.
        Panel(money, Navy, 50);
        Label(money.transform, "MoneyText", "<sprite=0> 12.45ab", 52, TextAlignment.Center, Color.white);
        var gold = Rect("Gold", bar.transform, new Vector2(0.5f, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 0), new Vector2(-30, 100));
        Panel(gold, Navy, 50);
        var goldText = Label(gold.transform, "GoldText", "1,250 <sprite=0>", 52, TextAlignment.Center, Gold);
        // The same sprite tag as in the money label is looked up in the sheet named here, so index
        // 0 can stand for a different icon.
        goldText.spriteSheet = "Gold";

        // A sparkle streaming from the gold counter, as when gold is just gained.
        var sparkle = Rect("Sparkle", gold.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10)).AddComponent<Engine.Animation.ParticleBurst>();
        // Sizes, speeds and gravity are in canvas units, much larger than world ones. Canvas y
        // points up, so the negative gravity pulls the sparkles down while they shrink from 22 to
        // 6 and fade out.
        sparkle.emissionRate = 40f;
        sparkle.startColor = Gold;
        sparkle.endColor = Color.white.WithAlpha(0f);
        sparkle.startSize = 22f;
        sparkle.endSize = 6f;
        sparkle.minSpeed = 120f;
        sparkle.maxSpeed = 320f;
        sparkle.gravity = new Vector3(0, -400f, 0);
    }

    private static void BuildPanel(Transform canvas)
    {
        // Heights are measured from the canvas bottom to each piece's centre. The panel spans 760
        // ± 320, or 440 to 1080, and the list below spans 320 ± 115, or 205 to 435, which keeps it
        // clear of the 180-high bottom bar.
        var panel = Rect("FacilityPanel", canvas, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 760), new Vector2(1000, 640));
        var image = Panel(panel, Navy, 24);
        image.shadowOffset = new Vector2(0, -14);
        Label(panel.transform, "Title", "<size=64>Stadyum</size>\n<color=#EBB2F8>kazanç:</color> <sprite=0> 3.2aa/s", 40, TextAlignment.Top, Color.white, new Vector2(-60, -40));

        var bar = Rect("Progress", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(880, 56));
        Panel(bar, NavyDark, 28);
        // The fill covers the whole track less 6 units a side; the level is shown by fillAmount,
        // not by resizing the rectangle.
        var fill = Rect("Fill", bar.transform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-12, -12));
        var fillImage = Panel(fill, Lime, 22);
        fillImage.fillMethod = FillMethod.Horizontal;
        fillImage.fillAmount = 0.62f;
        // The dark ink needs the lime behind it. At 0.62 the fill covers about 538 of 868 units,
        // past the middle where this text sits; well below a half, the text would lie on a track
        // of its own colour.
        Label(bar.transform, "Level", "LVL 49 → 50", 30, TextAlignment.Center, NavyDark);

        ButtonAt(panel.transform, "BuyButton", new Vector2(-230, -200), "<sprite=0> 1.5ab", Lime, NavyDark, true);
        // Gets the same colours as the enabled button, so a locked look has to come from the
        // Button component and its interactable flag. Centres at -230 and 230 with a width of 420
        // leave a gap of 40.
        ButtonAt(panel.transform, "LockedButton", new Vector2(230, -200), "ÇĞİÖŞÜ çğıöşü", Lime, NavyDark, false);

        var timer = Rect("Timer", panel.transform, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-90, -90), new Vector2(110, 110));
        var back = timer.AddComponent<Image>();
        back.shape = ImageShape.Circle;
        back.color = NavyDark;
        // Inset by 7 units a side, so a dark rim of the backing circle stays visible; 0.7 of the
        // turn is 252 degrees.
        var pie = Rect("Pie", timer.transform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-14, -14)).AddComponent<Image>();
        pie.shape = ImageShape.Circle;
        pie.color = Gold;
        pie.fillMethod = FillMethod.Radial360;
        pie.fillAmount = 0.7f;

        var list = Rect("List", canvas, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 320), new Vector2(1000, 230));
        Panel(list, NavyDark.WithAlpha(0.85f), 24);
        list.AddComponent<Mask>();
        // The content is taller than its 230-unit window, to show the mask cutting. Its centre
        // lies 190 below the list's top and its half height is 200, so it begins 10 above that
        // edge. Row 0 then spans 7 to 93 below the edge and row 1 spans 107 to 193, while row 2
        // (207 to 293) is cut at 230 and row 3 is hidden.
        var content = Rect("Content", list.transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -190), new Vector2(0, 400));
        for (var i = 0; i < 4; i++)
        {
            var row = Rect("Row" + i, content.transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -60 - (i * 100)), new Vector2(-40, 86));
            Panel(row, NavyLight, 12);
            Label(row.transform, "RowText", $"<sprite={2 + i}>  Quest {i + 1}: win {3 * (i + 1)} matches", 36, TextAlignment.Left, Color.white, new Vector2(-40, 0));
        }
    }

    private static void BuildBottomBar(Transform canvas)
    {
        var bar = Rect("BottomBar", canvas, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 90), new Vector2(0, 180));
        // Radius 0 makes Panel choose the plain rectangle, so the bar meets the canvas edges with
        // square corners.
        Panel(bar, NavyDark, 0);
        for (var i = 0; i < 5; i++)
        {
            // Both anchors sit at the same point, the middle of one fifth of the bar: 0.1, 0.3,
            // 0.5, 0.7 and 0.9. The tabs spread with the bar's width but keep their own size;
            // another tab needs a new step and offset.
            var tab = Rect("Tab" + i, bar.transform, new Vector2(0.1f + (i * 0.2f), 0.5f), new Vector2(0.1f + (i * 0.2f), 0.5f), Vector2.Zero, new Vector2(180, 140));
            var face = Panel(tab, i == 0 ? Lime : Navy, 24);
            tab.AddComponent<Button>().targetGraphic = face;
            var icon = Rect("Icon", tab.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(90, 90)).AddComponent<Image>();
            icon.sprite = i switch { 0 => "Icons/Football", 1 => "Icons/Trophy", 2 => "Icons/Scroll", 3 => "Icons/Chest", _ => "Icons/Gear" };
        }
    }

    private static void BuildPopUp(Transform canvas)
    {
        // The root stretches over the whole canvas, so its half-transparent black image dims what
        // lies behind the card.
        var root = Rect("Notice", canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        root.AddComponent<CanvasGroup>().alpha = 1f;
        var backdrop = root.AddComponent<Image>();
        backdrop.color = new Color(0, 0, 0, 0.5f);
        var card = Rect("Card", root.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 520), new Vector2(760, 300));
        var cardImage = Panel(card, Navy, 24);
        cardImage.shadowOffset = new Vector2(0, -18);
        cardImage.outlineWidth = 4;
        cardImage.outlineColor = NavyLight;
        // Anchored to the middle of the card's upper edge, so half of its 90 units stands above
        // the card and half covers it.
        var ribbon = Rect("Ribbon", card.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(520, 90));
        Panel(ribbon, Purple, 24);
        Label(ribbon.transform, "RibbonText", "Hoş geldin!", 48, TextAlignment.Center, ShellPalette.TextOn(Purple));
        var body = Label(card.transform, "Body", "Your club earned <color=#FFC83D>+3.4ab</color> <sprite=0> while you were away.", 38, TextAlignment.Center, Color.white, new Vector2(-60, -110));
        // Label centres its rectangle, so the body is moved afterwards. It is 300 - 110 = 190
        // high; lowered by 25 it reaches from 70 above the card's centre to 120 below, clear of
        // the ribbon, which comes down to 105.
        body.rectTransform.anchoredPosition = new Vector2(0, -25);
        root.transform.localScale = Vector3.One;
    }

    private static GameObject ButtonAt(Transform parent, string name, Vector2 at, string text, Color face, Color ink, bool interactable)
    {
        var go = Rect(name, parent, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), at, new Vector2(420, 130));
        var image = Panel(go, face, 24);
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        button.interactable = interactable;
        Label(go.transform, "Text", text, 44, TextAlignment.Center, ink, new Vector2(-20, -10));
        return go;
    }

    /// <summary>
    /// Size means two things, depending on the anchors. Where they coincide on an axis it is the
    /// length itself; where they differ it is added to the span between them, so a negative value
    /// shrinks the piece inside its parent. Position is an offset from the anchors.
    /// </summary>
    private static GameObject Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        go.transform.SetParent(parent);
        // Set after parenting, so these values replace whatever placement the object had before.
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return go;
    }

    private static Image Panel(GameObject go, Color color, float radius)
    {
        var image = go.AddComponent<Image>();
        image.color = color;
        image.shape = radius > 0 ? ImageShape.RoundedRectangle : ImageShape.Rectangle;
        image.cornerRadius = radius;
        return image;
    }

    /// <summary>
    /// Fills the parent, with inset as the size change: the default takes 24 off the width, 12 a
    /// side, and nothing off the height.
    /// </summary>
    private static RichText Label(Transform parent, string name, string text, float size, TextAlignment alignment, Color color, Vector2? inset = null)
    {
        var go = Rect(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, inset ?? new Vector2(-24, 0));
        var label = go.AddComponent<RichText>();
        label.text = text;
        label.fontSize = size;
        label.alignment = alignment;
        label.color = color;
        // Text takes no pointer hits, so a press on a button's caption reaches the button's own
        // image.
        label.raycastTarget = false;
        return label;
    }
}
