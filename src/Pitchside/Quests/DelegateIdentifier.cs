namespace Pitchside.Quests;

/// <summary>Names the counting rule of a quest tracker, with one extra argument (the facility id of level quests).</summary>
public sealed class DelegateIdentifier
{
    public string name = "";
    public int dat0;
}
