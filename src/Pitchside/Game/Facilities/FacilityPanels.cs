/*
 * Assembles two panels in code and hands them out behind one object. Create builds each as a root
 * with a backdrop and a card, adds the tab component to the root, fills the component's references
 * with the widgets it lays out on the card, and switches the root off. The open methods only
 * forward to the tabs, which are reused for each facility, so whatever a tab shows has to be set
 * again on opening.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using static Pitchside.Game.Facilities.FacilityUi;

namespace Pitchside.Game.Facilities;

/// <summary>
/// The level-up and build panels of the world's facilities, built once on the pop-up canvas and hidden until a
/// facility is tapped.
/// </summary>
public sealed class FacilityPanels : IFacilityPanels
{
    private FacilityPanels(FacilityTab facilityTab, BuildTab buildTab)
    {
        FacilityTab = facilityTab;
        BuildTab = buildTab;
    }

    public FacilityTab FacilityTab { get; }

    public BuildTab BuildTab { get; }

    /// <summary>Builds both panels (hidden) under <paramref name="canvas"/>.</summary>
    public static FacilityPanels Create(Transform canvas) => new(CreateFacilityTab(canvas), CreateBuildTab(canvas));

    public void OpenLevelUp(int facilityId, string facilityName, WorldFacility facility) => FacilityTab.Open(facilityId, facilityName, facility);

    /// <summary>
    /// The facility name becomes the label, while the id name becomes part of the sprite path:
    /// "Hotdog" gives "Facilities/Hotdog1". BuildTab.Open returns early for an id that is not
    /// economic, so the panel then stays hidden.
    /// </summary>
    public void OpenBuild(int facilityId, string facilityName, WorldFacility facility, string facilityIdName) =>
        BuildTab.Open(facilityId, facilityName, facility, facilityIdName);

    private static FacilityTab CreateFacilityTab(Transform canvas)
    {
        var (root, card, backdrop) = Frame("FacilityTab", canvas, 1180);
        var tab = root.gameObject.AddComponent<FacilityTab>();
        tab.panel = card;
        tab.background = backdrop;
        tab.nameText = Label("Name", card, new Vector2(0, 500), new Vector2(760, 90), 64);
        tab.closeButton = Button("Close", card, new Vector2(390, 520), new Vector2(110, 110), FacilityUi.NavyDark, "X", 52);
        // The pictures are 330 wide and centred at -220 and 220, so they end at -55 and 55. That
        // leaves exactly the 110 the arrow takes between them; widening one means moving the
        // others.
        tab.currentPicture = Picture("CurrentPicture", card, new Vector2(-220, 250), new Vector2(330, 330));
        tab.nextPicture = Picture("NextPicture", card, new Vector2(220, 250), new Vector2(330, 330));
        var arrow = Label("Arrow", card, new Vector2(0, 250), new Vector2(110, 110), 80);
        arrow.text = ">";
        tab.arrow = arrow.gameObject;
        tab.prevMilestoneText = Caption("PrevMilestone", card, new Vector2(-220, 45));
        tab.nextMilestoneText = Caption("NextMilestone", card, new Vector2(220, 45));
        tab.milestoneText = Label("Milestone", card, new Vector2(0, -20), new Vector2(820, 60), 36);
        tab.milestoneText.color = FacilityUi.Lime;
        FitOneLine(tab.milestoneText);
        tab.levelText = Label("Level", card, new Vector2(0, -100), new Vector2(600, 80), 56);

        var bar = Rect("LevelBar", card, new Vector2(0, -170), new Vector2(420, 34));
        Panel(bar, FacilityUi.NavyDark, 17);
        // The fill is 400 wide in a 420 bar, leaving 10 at each end. Its left end is therefore at
        // -200, where the marker below starts; change the width and that offset together.
        var fill = Rect("LevelFill", bar, Vector2.Zero, new Vector2(400, 22)).gameObject.AddComponent<Image>();
        fill.color = FacilityUi.Lime;
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        var marker = Rect("LevelEffect", bar, new Vector2(-200, 0), new Vector2(48, 48));
        var markerImage = marker.gameObject.AddComponent<Image>();
        markerImage.shape = ImageShape.Circle;
        markerImage.raycastTarget = false;

        tab.incomeText = Label("Income", card, new Vector2(0, -245), new Vector2(760, 70), 40);
        tab.powerText = Label("Power", card, new Vector2(0, -310), new Vector2(760, 70), 40);
        var buy = Button("BuyButton", card, new Vector2(0, -450), new Vector2(600, 150), FacilityUi.Lime, "", 52);
        // The button's label is fetched as its first child, so nothing may be inserted before it.
        // It must be stored before the fader setup below, which reads costText.
        tab.costText = buy.transform.GetChild(0).gameObject.GetComponent<RichText>();
        var press = buy.gameObject.AddComponent<FastButtonPress>();
        press.FacilityTab = tab;
        press.Button = buy;
        press.LevelFill = fill;
        press.LevelEffect = marker;
        press.Fader = buy.gameObject.AddComponent<Fader>();
        press.Fader.images.Add(buy.GetComponent<Image>()!);
        press.Fader.labels.Add(tab.costText!);
        tab.BuyButton = press;
        // The buy button reaches down to -525 and this 50-high line covers -530 to -580, just
        // inside the card's lower edge at -590. A shorter card or lower button needs these offsets
        // reworked.
        tab.timeToAffordText = AffordLine(card, new Vector2(0, -555));
        root.gameObject.SetActive(false);
        return tab;
    }

    private static BuildTab CreateBuildTab(Transform canvas)
    {
        var (root, card, backdrop) = Frame("BuildTab", canvas, 980);
        // BuildTab hooks its button clicks only once, when first wired, and skips a button that is
        // still null. Both buttons therefore have to be assigned here, before the panel is first
        // opened.
        var tab = root.gameObject.AddComponent<BuildTab>();
        tab.panel = card;
        tab.background = backdrop;
        tab.nameText = Label("Name", card, new Vector2(0, 400), new Vector2(760, 90), 64);
        tab.closeButton = Button("Close", card, new Vector2(390, 420), new Vector2(110, 110), FacilityUi.NavyDark, "X", 52);
        tab.picture = Picture("Picture", card, new Vector2(0, 140), new Vector2(400, 400));
        tab.incomeText = Label("Income", card, new Vector2(0, -130), new Vector2(760, 70), 40);
        tab.powerText = Label("Power", card, new Vector2(0, -200), new Vector2(760, 70), 40);
        tab.buyButton = Button("BuildButton", card, new Vector2(0, -350), new Vector2(600, 150), FacilityUi.Lime, "", 52);
        tab.buyButtonText = tab.buyButton.transform.GetChild(0).gameObject.GetComponent<RichText>();
        // The disabled look greys and fades the whole button, text included, so the text keeps its colour.
        tab.pressableTextColor = tab.buyButtonText!.color;
        // BuildTab.TestBuying writes one of these two colours to the label on each check, and both
        // default to white. Giving both the label's own colour makes that write change nothing.
        tab.disabledTextColor = tab.buyButtonText.color;
        tab.timeToAffordText = AffordLine(card, new Vector2(0, -455));
        root.gameObject.SetActive(false);
        return tab;
    }

    // How long the income takes to pay, just under the button it is for.
    private static RichText AffordLine(Transform card, Vector2 position)
    {
        var line = Label("TimeToAfford", card, position, new Vector2(600, 50), 34);
        line.color = FacilityUi.Muted;
        return FitOneLine(line);
    }

    // The level a stage starts at, under its picture.
    private static RichText Caption(string name, Transform card, Vector2 position)
    {
        var caption = Label(name, card, position, new Vector2(330, 50), 34);
        caption.color = FacilityUi.Muted;
        FitOneLine(caption);
        return caption;
    }

    // A full-screen backdrop that catches every tap, with the navy card in the middle.
    private static (RectTransform Root, RectTransform Card, Image Backdrop) Frame(string name, Transform canvas, float height)
    {
        // The card is a child of the stretched root, so switching the root off hides backdrop and
        // card together, while the separately returned card lets the tab animate it apart from the
        // backdrop.
        var root = Stretched(name, canvas);
        var backdrop = Panel(root, Color.black.WithAlpha(0.5f), 0);
        var card = Rect("Panel", root, new Vector2(0, 40), new Vector2(900, height));
        Panel(card, FacilityUi.Navy);
        return (root, card, backdrop);
    }
}
