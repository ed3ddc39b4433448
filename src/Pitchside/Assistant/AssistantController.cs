using System.Numerics;
using Pitchside.Analytics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Platform;
using Pitchside.Shell.Notices;

namespace Pitchside.Assistant;

#pragma warning disable IDE1006 // the parts keep the names the overlay builder, the tutorials and the tests use
/// <summary>
/// The assistant's face towards the tutorials: shows and hides the overlay, brings the coach and his speech box in
/// and out, frames controls, points the hand, speaks, and routes the taps on the overlay's pieces to the step that
/// waits for them. While the overlay shows, no tap reaches the game beneath it.
/// </summary>
public sealed partial class AssistantController : Component
{
    /// <summary>A step's continuation.</summary>
    public delegate void Callback();

    public AssistantHighlightController? _assitantHighlightController;
    public AssistantConversation? _assistantConversation;
    public AssistantBoxGroup? _asistantBoxGroup;
    public AssistantHandController? _assistantHandController;
    public AssistantActivationController? _assistantActivationController;
    public AssistantFigure? figure;

    /// <summary>The club's tap router, through which the tutorials open and close the facility panels.</summary>
    public Pitchside.World.Navigation.WorldTab? worldTab;

    /// <summary>The overlay's root: active exactly while a tutorial is shown.</summary>
    public GameObject? _tutorialParentObject;

    public bool _canClickBox;
    public bool _canClickHighlight;
    public bool _canClickBackground;

    /// <summary>True between showing and hiding the overlay.</summary>
    public bool ShowingTutorial { get; private set; }

    /// <summary>The tutorial that holds the overlay now, if any.</summary>
    public Tutorial? CurrentTutorial { get; internal set; }

    /// <summary>
    /// Readies the highlights, then the activation; the game screen calls it once while it starts. A run without the
    /// assistant (<see cref="AssistantSwitch"/>) starts no tutorial and drops no hint.
    /// </summary>
    public void Initialize()
    {
        _assitantHighlightController?.Initialize();
        if (AssistantSwitch.On)
        {
            _assistantActivationController?.Initialize();
        }
    }

    /// <summary>
    /// Creates the tutorial called <paramref name="name"/> under this object and lets it show. A name with no template
    /// is reported (a log line and an error event); nothing is created or marked, and the game goes on.
    /// </summary>
    public Tutorial? CreateTutorial(string name)
    {
        var tutorial = TutorialTemplates.Create(name, transform);
        if (tutorial == null)
        {
            GameLog.Error($"Assistant: no tutorial template \"{name}\"; nothing started.");
            AnalyticsController.NewErrorEvent(GAErrorSeverity.Error, $"Assistant:\n missing tutorial template: {name}");
            return null;
        }

        tutorial.assistant = this;
        tutorial.Show();
        return tutorial;
    }

    public void ShowTutorial()
    {
        _tutorialParentObject?.SetActive(true);
        // Over everything else on its layer, pop-ups opened before it included.
        _tutorialParentObject?.transform.SetAsLastSibling();
        ShowingTutorial = true;
        TellAlertBar(true);
    }

    public void HideTutorial()
    {
        _tutorialParentObject?.SetActive(false);
        ShowingTutorial = false;
        TellAlertBar(false);
    }

    // Hints asked for while the overlay shows are dropped by the bar itself.
    private static void TellAlertBar(bool showing)
    {
        if (GameManager.BottomAlertBar is { } bar)
        {
            bar.tutorialShowing = showing;
        }
    }

    /// <summary>Clears the highlight, the words and the hand, then brings the coach and his box in at <paramref name="target"/>.</summary>
    public void ShowBox(RectTransform target, Callback? callback)
    {
        ClearHighlight();
        ClearConversationBox();
        HideHand();
        figure?.SetPose(AssistantPose.Talking);
        if (_asistantBoxGroup == null)
        {
            callback?.Invoke();
            return;
        }

        _asistantBoxGroup.Enter(target, callback);
    }

    /// <summary>Restarts the activation's wait, then takes the coach and his box away.</summary>
    public void HideBox(Callback? callback)
    {
        _assistantActivationController?.RestartWaiter();
        if (_asistantBoxGroup == null)
        {
            callback?.Invoke();
            return;
        }

        _asistantBoxGroup.Exit(callback);
    }

    /// <summary>Moves the box group to <paramref name="target"/>: at once when <paramref name="fast"/> (no callback), else out and in again.</summary>
    public void MoveBox(RectTransform target, bool fast, Callback? callback) =>
        _asistantBoxGroup?.Move(target, fast, _assistantConversation, callback);

    /// <summary>Frames something of the club (cut-out 0) as seen through <paramref name="camera"/>.</summary>
    public void HighlightObject(Transform target, string? targetSprite, Engine.World.Camera? camera, bool world, bool fromTeamTab, bool fromWorld) =>
        _assitantHighlightController?.HighlightObject(target, targetSprite, camera, world, fromTeamTab, fromWorld);

    /// <summary>Frames a control with cut-out <paramref name="targetForegroundIndex"/>.</summary>
    public void HighlightObject(RectTransform target, string? targetSprite, int targetForegroundIndex) =>
        _assitantHighlightController?.HighlightObject(target, targetSprite, targetForegroundIndex);

    public void HighlightScale(Vector3 scale) => _assitantHighlightController?.HighlightScale(scale);

    public void ClearHighlight() => _assitantHighlightController?.ClearHighlight();

    /// <summary>Speaks a message (typed out while the box shows); the next accepted tap after it runs <paramref name="callBack"/>.</summary>
    public void Speak(string name, string midText, string botText, Callback? callBack)
    {
        // He keeps pointing while the hand shows, and keeps cheering through his last words.
        if (_assistantHandController is not { Showing: true } && figure is { Pose: not AssistantPose.Cheering })
        {
            figure.SetPose(AssistantPose.Talking);
        }

        _assistantConversation?.Speak(name, midText, botText, callBack);
    }

    /// <summary>Replaces the message without typing it again.</summary>
    public void ChangeSpeakMiddleText(string midText) => _assistantConversation?.ChangeMiddleText(midText);

    public void ClearConversationBox() => _assistantConversation?.Clear();

    /// <summary>Empties the message only.</summary>
    public void ClearText() => _assistantConversation?.ClearText();

    /// <summary>The coach throws his arms up (a tutorial's last words).</summary>
    public void Cheer() => figure?.SetPose(AssistantPose.Cheering);

    public void SetClickState(bool canClickBox, bool canClickHighlight, bool canClickBackground)
    {
        _canClickBox = canClickBox;
        _canClickHighlight = canClickHighlight;
        _canClickBackground = canClickBackground;
    }

    /// <summary>A tap on the speech box.</summary>
    public void BoxClicked()
    {
        if (_canClickBox)
        {
            Clicked();
        }
    }

    /// <summary>A tap on the coach: the same as on his box.</summary>
    public void AssistantClicked() => BoxClicked();

    /// <summary>A tap on a framed control.</summary>
    public void HighlightClicked()
    {
        if (_canClickHighlight)
        {
            Clicked();
        }
    }

    /// <summary>A tap anywhere else on the overlay.</summary>
    public void BackgroundClicked()
    {
        if (_canClickBackground)
        {
            Clicked();
        }
    }

    /// <summary>A tap the conversation takes whatever the click state.</summary>
    public void Clicked() => _assistantConversation?.Clicked();
}
