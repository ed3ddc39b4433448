namespace Pitchside.Data.Configuration;

/// <summary>One player card of a card deck.</summary>
public sealed class CardInfo
{
    public string name = "";
    public int id;

    /// <summary>Resource name of the card's portrait.</summary>
    public string avatar = "";

    public PlayerPosition position;
    public CardSet set;
    public int number;
    public int baseAttack;
    public int baseDefense;
}
