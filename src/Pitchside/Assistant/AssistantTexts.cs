namespace Pitchside.Assistant;

/// <summary>The keys of the assistant's own lines in the language files (each tutorial's messages are beside it).</summary>
public static class AssistantTexts
{
    /// <summary>The coach's name on the speaker line.</summary>
    public const string Name = "newAssistantName";

    /// <summary>The instruction under a message that any tap continues.</summary>
    public const string TapAnywhere = "newAssistantTapAnywhere";

    /// <summary>The instruction under a message that waits for a tap on the framed control.</summary>
    public const string TapHighlighted = "newAssistantTapHighlighted";
}
