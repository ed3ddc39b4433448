using Pitchside.Assistant;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Platform;

namespace Pitchside.Tests.Assistant;

/// <summary>The assistant's overlay alone on a fresh runtime: its layer, its controller and its parts, shown.</summary>
internal sealed class OverlayFixture : IDisposable
{
    private readonly TestGame _game = TestGame.Start(new ManualClock(AssistantFixture.Start));

    public OverlayFixture()
    {
        var canvases = UiCanvases.Create();
        var host = new GameObject("Assistant");
        Assistant = host.AddComponent<AssistantController>();
        Linker = host.AddComponent<AssistantLinker>();
        AssistantOverlayBuilder.Build(canvases.popUps.rectTransform, Assistant, Linker);
        Assistant.Initialize();
        Assistant.ShowTutorial();
        Runtime.Step(UiTestDriver.FrameSeconds);
    }

    public AssistantController Assistant { get; }

    public AssistantLinker Linker { get; }

    public AssistantConversation Conversation => Assistant._assistantConversation!;

    public int Frame()
    {
        Runtime.Step(UiTestDriver.FrameSeconds);
        return Conversation.VisibleCharacters;
    }

    /// <summary>Steps frames until the message is typed out (a bounded number, so a stuck routine fails the test).</summary>
    public void UntilTyped()
    {
        for (var i = 0; i < 10_000 && Conversation.Speaking; i++)
        {
            Frame();
        }
    }

    public void Dispose() => _game.Dispose();
}
