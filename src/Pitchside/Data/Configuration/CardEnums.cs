namespace Pitchside.Data.Configuration;

/// <summary>The position a card's player plays in.</summary>
public enum PlayerPosition
{
    GOALKEEPER = 0,
    DEFENDER = 1,
    MIDFIELDER = 2,
    FORWARD = 3,
}

/// <summary>The set a card belongs to.</summary>
public enum CardSet
{
    COMMON = 0,
    LEGENDS = 1,
    YOUTH = 2,
    STARS = 3,
}

/// <summary>The line-up a completed card set plays in.</summary>
public enum Formation
{
    F442 = 0,
    F433 = 1,
    F352 = 2,
    F4231 = 3,
}
