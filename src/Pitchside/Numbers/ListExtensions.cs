using Pitchside.Platform;

namespace Pitchside.Numbers;

/// <summary>List helpers shared by the match's attack order and the name lists.</summary>
public static class ListExtensions
{
    /// <summary>Shuffles in place (Fisher–Yates from the end) with a fresh generator, so every call draws anew.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var random = GameRandom.CreateTimeSeeded();
        for (var n = list.Count; n > 1; n--)
        {
            var a = random.Next(n);
            (list[a], list[n - 1]) = (list[n - 1], list[a]);
        }
    }
}
