namespace Pitchside.Data.Configuration;

/// <summary>One set of cards that gives a bonus when completed.</summary>
public sealed class SetInfo
{
    public string setName = "";
    public int[] ids = [];
    public int completionBonus;
    public Formation formation;
}
