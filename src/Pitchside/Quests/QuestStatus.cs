namespace Pitchside.Quests;

/// <summary>What a quest row shows: the quest's flags and its tracker's progress as texts and a fill ratio.</summary>
public readonly record struct QuestStatus(bool Completed, bool Redeamed, bool ShouldNotify, string Needed, string Current, float Ratio);
