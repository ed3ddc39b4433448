namespace Pitchside.Quests;

/// <summary>A tracker's progress as the screens show it: the target and the count as texts, and their ratio.</summary>
public readonly record struct QuestDataStatus(string Needed, string Current, float Ratio);
