/*
 * Assembles a celebrity card from UI parts and stores the ones that change later in the fields of
 * a CelebrityCard component. Texts and portrait start empty and all the looks are made up front,
 * so the caller must run Construct on the result to fill them and choose the look to show. From
 * then on the card only switches these objects on and off. The card's own button and the Claim
 * button both lead to CelebrityCard.Clicked, which ignores taps unless the celebrity can be
 * claimed.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Animation;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Collection;

/// <summary>
/// Builds one celebrity card: the portrait in a round frame, the name, the bonus and the stars it needs, with its
/// three looks (closed behind a padlock, completed with a Claim button, claimed with the club's signing badge) and
/// the celebration that plays on claiming.
/// </summary>
public static class CelebrityCardBuilder
{
    /// <summary>
    /// The position is the card's centre, measured from the middle of the parent's top edge, so y
    /// is negative going down. With the tab's default height of 220 and offset of 250, the second
    /// card sits at -110 - 250 = -360.
    /// </summary>
    public static CelebrityCard Build(RectTransform parent, Vector2 position)
    {
        var size = new Vector2(CelebrityTabBuilder.CardWidth, CelebrityTabBuilder.CardHeight);
        var rect = UiKit.Rect("CelebrityCard", parent, new Vector2(0.5f, 1f), position, size);
        var card = rect.gameObject.AddComponent<CelebrityCard>();
        var button = UiKit.Button(rect, ShellPalette.PanelNavy, card.Clicked);
        button.disabledAlpha = 1f;

        var frame = UiKit.Rect("Frame", rect, new Vector2(0f, 0.5f), new Vector2(120, 3), new Vector2(180, 180));
        UiKit.Panel(frame, ShellPalette.DeepNavy, 90f).shape = ImageShape.Circle;
        card.portrait = UiKit.Icon(UiKit.Rect("Portrait", frame, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(168, 168)), "");
        // Each label's x is the shared left edge of 240 plus half its own width, here 540 / 2 =
        // 270. Change a width and its half together, or the label leaves the column. The portrait
        // frame ends at 120 + 90 = 210, which leaves a gap of 30.
        card.nameText = UiKit.Label(UiKit.Rect("Name", rect, new Vector2(0f, 0.5f), new Vector2(240 + 270, 62), new Vector2(540, 60)), "", ShellPalette.BodySize * 1.05f, ShellPalette.Text, TextAlignment.Left);
        card.nameText.enableWordWrapping = false;
        card.roleText = UiKit.Label(UiKit.Rect("Role", rect, new Vector2(0f, 0.5f), new Vector2(240 + 170, 16), new Vector2(340, 40)), "", ShellPalette.SmallSize, ShellPalette.MutedText, TextAlignment.Left);
        card.roleText.enableWordWrapping = false;
        card.benefitText = UiKit.Label(UiKit.Rect("Benefit", rect, new Vector2(0f, 0.5f), new Vector2(240 + 150, -34), new Vector2(300, 56)), "", ShellPalette.BodySize, ShellPalette.Lime, TextAlignment.Left);
        // The bonus text picks its icon by the number of the benefit type, so the order of this
        // sheet must match that enum.
        card.benefitText.spriteSheet = "Celebrity";
        card.starText = UiKit.Label(UiKit.Rect("Stars", rect, new Vector2(0f, 0.5f), new Vector2(240 + 150, -82), new Vector2(300, 44)), "", ShellPalette.SmallSize, ShellPalette.Text, TextAlignment.Left);
        card.starText.spriteSheet = "Star";

        // The looks are added after the portrait and labels so that they lie over them, which the
        // closed look's dark veil depends on.
        card.closedLook = Closed(rect);
        card.completedLook = Completed(rect, card);
        card.claimedLook = Claimed(rect);
        (card.claimAnimationObject, card.claimAnimation, card.claimBurst) = Celebration(rect);
        return card;
    }

    private static GameObject Closed(RectTransform card)
    {
        var look = UiKit.Fill("Closed", card);
        // Lets a tap through to the card's button beneath the veil.
        UiKit.Panel(look, ShellPalette.DeepNavy.WithAlpha(0.62f)).raycastTarget = false;
        UiKit.Icon(UiKit.Rect("Padlock", look, new Vector2(1f, 0.5f), new Vector2(-110, 0), new Vector2(110, 110)), "Icons/Lock");
        return look.gameObject;
    }

    private static GameObject Completed(RectTransform card, CelebrityCard owner)
    {
        var look = UiKit.Fill("Completed", card);
        Strip(look, ShellPalette.Lime);
        var claim = UiKit.Rect("Claim", look, new Vector2(1f, 0.5f), new Vector2(-130, -45), new Vector2(220, 100));
        UiKit.Button(claim, ShellPalette.Lime, owner.Clicked);
        // No text is passed in: the key is carried by the object's name, so renaming the object
        // would change the label.
        UiKit.LocalizedLabel(UiKit.Fill("Text_celebrityClaim_U", claim), ShellPalette.BodySize, ShellPalette.DarkText);
        return look.gameObject;
    }

    private static GameObject Claimed(RectTransform card)
    {
        var look = UiKit.Fill("Claimed", card);
        Strip(look, ShellPalette.Gold);
        // Has the same centre and width as the Claim button, so the badge takes its place when the
        // look changes.
        var badge = UiKit.Rect("Badge", look, new Vector2(1f, 0.5f), new Vector2(-130, -45), new Vector2(220, 90));
        UiKit.Panel(badge, ShellPalette.Gold.WithAlpha(0.18f), 48f).raycastTarget = false;
        UiKit.Icon(UiKit.Rect("Check", badge, new Vector2(0f, 0.5f), new Vector2(50, 0), new Vector2(64, 64)), "Icons/Check");
        // The left inset of 84 clears the check icon, which ends at 50 + 32 = 82.
        UiKit.LocalizedLabel(UiKit.Stretch("Text_celebrityClaimed_U", badge, Vector2.Zero, Vector2.One, new Vector4(84, 0, 10, 0)), ShellPalette.SmallSize, ShellPalette.Gold);
        return look.gameObject;
    }

    // A coloured edge down the card's left side: lime while it waits to be claimed, gold once signed.
    private static void Strip(RectTransform look, Color color)
    {
        // Both anchors lie on the left edge, so the insets alone give the width: from 8 to 20, a
        // strip 12 wide.
        var strip = UiKit.Stretch("Strip", look, Vector2.Zero, new Vector2(0f, 1f), new Vector4(8, 26, -20, 26));
        UiKit.Panel(strip, color, 6f).raycastTarget = false;
    }

    private static (GameObject, Animator, ParticleBurst) Celebration(RectTransform card)
    {
        var rect = UiKit.Rect("ClaimAnimation", card, new Vector2(0f, 0.5f), new Vector2(120, 0), new Vector2(10, 10));
        var burst = rect.gameObject.AddComponent<ParticleBurst>();
        burst.startLifetime = 0.9f;
        burst.minSpeed = 250f;
        burst.maxSpeed = 600f;
        burst.startSize = 22f;
        burst.endSize = 4f;
        burst.startColor = ShellPalette.Gold;
        burst.endColor = ShellPalette.Purple.WithAlpha(0f);
        // Keeps the burst quiet until the card emits its particles on a claim.
        burst.Stop();
        var animator = rect.gameObject.AddComponent<Animator>();
        animator.AddState("idle", 0.1f);
        // Lasts exactly as long as the card waits before it hides this object and shows the
        // claimed look. The particles live 0.9 s, so they are gone before the 1.5 s are up.
        animator.AddState(CelebrityCard.ClaimAnimationState, CelebrityCard.ClaimedLookDelay, loop: false);
        animator.AddTransition(CelebrityCard.ClaimAnimationState, "idle", AnimatorCondition.ExitTime);
        // Stays off until a claim; the card switches it on before playing the state.
        rect.gameObject.SetActive(false);
        return (rect.gameObject, animator, burst);
    }
}
