using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Shell.Rewards;

/// <summary>
/// Builds the three reward pop-ups (money, gold, boost), hidden, on the pop-up layer, and hands them to the game
/// manager so every screen reaches the same ones. Each is a navy card over a half-dark backdrop with rays of
/// light turning behind the reward, the amount on a ribbon and a Close button.
/// </summary>
public static class RewardPopUpBuilder
{
    private const float PieceSize = 130f;

    /// <summary>The three pop-ups, built under <paramref name="popUpLayer"/> and registered on the game manager when one exists.</summary>
    public static (PremiumMoneyPopUp Money, GoldRewardPopUp Gold, BoostRewardPopUp Boost) Build(RectTransform popUpLayer)
    {
        var money = Money(popUpLayer);
        var gold = Gold(popUpLayer);
        var boost = Boost(popUpLayer);
        GameManager.RegisterRewardPopUps(money, gold, boost);
        return (money, gold, boost);
    }

    public static PremiumMoneyPopUp Money(RectTransform layer)
    {
        var (popUp, card) = Frame<PremiumMoneyPopUp>(layer, "PremiumMoneyPopUp", ShellPalette.MoneyGreen);
        var burst = Burst(card);
        // A heap of coins: four on the ground, three, two and one on top, and two that rolled aside.
        Row(burst, "Icons/Coin", 4, -70, 0);
        Row(burst, "Icons/Coin", 3, 10, 0);
        Row(burst, "Icons/Coin", 2, 90, 0);
        Row(burst, "Icons/Coin", 1, 170, 0);
        Piece(burst, "Icons/Coin", new Vector2(-300, -90), -20f, 0.8f);
        Piece(burst, "Icons/Coin", new Vector2(300, -95), 25f, 0.8f);
        popUp.moneyAnimation = burst.CreateAnimator();
        popUp.earnedMoneyText = Ribbon(card, "Money");
        popUp.gameObject.SetActive(false);
        return popUp;
    }

    public static GoldRewardPopUp Gold(RectTransform layer)
    {
        var (popUp, card) = Frame<GoldRewardPopUp>(layer, "GoldRewardPopUp", ShellPalette.Gold);
        // Heap 0 is a small stack of bars, 1 a big one, 2 bars spilling among coins.
        for (var id = 0; id < 3; id++)
        {
            var burst = Burst(card, "Gold" + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var rows = id == 1 ? 4 : 3;
            for (var row = 0; row < rows; row++)
            {
                Row(burst, "Icons/Gold", rows - row, -70 + (row * 70), 10, 170f);
            }

            if (id == 2)
            {
                Piece(burst, "Icons/Coin", new Vector2(-290, -100), -15f, 0.8f);
                Piece(burst, "Icons/Coin", new Vector2(290, -100), 15f, 0.8f);
                Piece(burst, "Icons/Coin", new Vector2(-230, 10), 30f, 0.7f);
            }

            popUp.goldObjects.Add(burst.gameObject);
            popUp.goldAnimations.Add(burst.CreateAnimator());
        }

        popUp.earnedGoldText = Ribbon(card, "Gold");
        popUp.gameObject.SetActive(false);
        return popUp;
    }

    public static BoostRewardPopUp Boost(RectTransform layer)
    {
        var (popUp, card) = Frame<BoostRewardPopUp>(layer, "BoostRewardPopUp", ShellPalette.Lime);
        var burst = Burst(card);
        popUp.rewardIcon = Piece(burst, BoostRewardPopUp.DoubleIcon, new Vector2(0, 40), 0f, 2.6f);
        popUp.iconAnimation = burst.CreateAnimator();
        popUp.rewardText = Ribbon(card, "Time");
        popUp.gameObject.SetActive(false);
        return popUp;
    }

    internal static (T PopUp, RectTransform Card) Frame<T>(RectTransform layer, string name, Color glow) where T : RewardPopUp, new()
    {
        var root = UiKit.Fill(name, layer);
        var backdrop = UiKit.Panel(root, Color.black.WithAlpha(0.5f), 0f);
        var card = UiKit.Rect("Panel", root, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(900, 1080));
        UiKit.Panel(card, ShellPalette.PanelNavy, ShellPalette.PanelRadius, shadow: true);
        card.gameObject.AddComponent<Mask>();
        var popUp = root.gameObject.AddComponent<T>();
        popUp.panel = card;
        popUp.background = backdrop;
        popUp.backgroundLight = Light(card, glow);
        var close = UiKit.Rect("Close", card, new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(480, 140));
        popUp.closeButton = UiKit.Button(close, ShellPalette.Lime, () => { });
        UiKit.LocalizedLabel(UiKit.Fill("Text_rewardOk_U", close), ShellPalette.TitleSize * 0.8f, ShellPalette.DarkText);
        return (popUp, card);
    }

    // Rays of light from one point, long enough that the card's edge cuts them off however they have turned.
    private static Transform Light(RectTransform card, Color glow)
    {
        var light = UiKit.Rect("Light", card, new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(1300, 1300));
        const int rays = 6;
        for (var i = 0; i < rays; i++)
        {
            var ray = UiKit.Rect("Ray", light, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 1400));
            ray.localEulerAngles = new Vector3(0, 0, i * 180f / rays);
            UiKit.Panel(ray, glow.WithAlpha(0.12f), 0f).raycastTarget = false;
        }

        var halo = UiKit.Rect("Halo", light, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 520));
        var image = UiKit.Panel(halo, Color.white.WithAlpha(0.16f), 0f);
        image.shape = ImageShape.Circle;
        image.raycastTarget = false;
        return light;
    }

    internal static RewardBurst Burst(RectTransform card, string name = "Animation")
    {
        var rect = UiKit.Rect(name, card, new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(800, 500));
        return rect.gameObject.AddComponent<RewardBurst>();
    }

    // A row of pieces centred on the heap's axis, slightly overlapping and alternately tilted.
    private static void Row(RewardBurst burst, string sprite, int count, float y, float tilt, float size = PieceSize)
    {
        var step = size * 0.82f;
        for (var i = 0; i < count; i++)
        {
            var x = (i - ((count - 1) / 2f)) * step;
            Piece(burst, sprite, new Vector2(x, y), (i % 2 == 0 ? -1 : 1) * tilt, size / PieceSize);
        }
    }

    internal static Image Piece(RewardBurst burst, string sprite, Vector2 position, float spin, float scale)
    {
        var rect = UiKit.Rect("Piece", burst.transform, new Vector2(0.5f, 0.5f), position, new Vector2(PieceSize, PieceSize) * scale);
        var image = UiKit.Icon(rect, sprite);
        burst.AddPiece(rect, spin);
        return image;
    }

    internal static RichText Ribbon(RectTransform card, string sheet)
    {
        var ribbon = UiKit.Rect("Ribbon", card, new Vector2(0.5f, 0f), new Vector2(0, 330), new Vector2(820, 150));
        UiKit.Panel(ribbon, ShellPalette.DeepNavy, ShellPalette.PanelRadius);
        var label = UiKit.Label(UiKit.Stretch("Earned", ribbon, Vector2.Zero, Vector2.One, new Vector4(24, 0, 24, 0)), "", ShellPalette.TitleSize * 0.85f, ShellPalette.Text);
        label.spriteSheet = sheet;
        label.enableAutoSizing = true;
        label.fontSizeMax = ShellPalette.TitleSize * 0.85f;
        label.fontSizeMin = ShellPalette.BodySize * 0.8f;
        label.enableWordWrapping = false;
        return label;
    }
}
