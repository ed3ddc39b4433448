namespace Pitchside.Shell.Start;

/// <summary>A stadium name made from the club's name, so the random buttons give a ground that fits the club.</summary>
public static class StadiumNameForms
{
    public const int Count = 4;

    /// <summary>Form <paramref name="form"/> (0 to 3) of a stadium for <paramref name="team"/>.</summary>
    public static string For(string team, int form) => form switch
    {
        0 => team + " Stadium",
        1 => team + " Arena",
        2 => "Fort " + team,
        _ => team + " Coliseum",
    };
}
