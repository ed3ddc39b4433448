using Pitchside.Numbers;

namespace Pitchside.Quests;

/// <summary>The tracker of one quest: which event it counts, how far it got and its target.</summary>
public sealed class QuestData
{
    public DelegateIdentifier identifier = new();
    public bool isParameterized;
    public bool canCheckCompletion;
    public bool isInfC;
    public int currentInt;
    public int neededInt;
    public InfNumberC currentInfc;
    public InfNumberC neededInfc;

    // Relinked after every load; never written.
    private Quest? _quest;

    public Quest? Owner => _quest;

    public void SetQuest(Quest quest) => _quest = quest;
}
