namespace Pitchside.Engine;

/// <summary>
/// Named layers 0..31 and masks of them. The built-in names are there from the start; the game names its own
/// (the world's tap layers) with <see cref="Define"/>.
/// </summary>
public static class LayerMask
{
    private static readonly string?[] Names = new string?[32];

    static LayerMask() => Reset();

    /// <summary>Names layer <paramref name="layer"/>; a name can be moved to another number.</summary>
    public static void Define(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, 31);
        for (var i = 0; i < Names.Length; i++)
        {
            if (Names[i] == name)
            {
                Names[i] = null;
            }
        }

        Names[layer] = name;
    }

    /// <summary>The layer number of a name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    /// <summary>A mask with a bit for each named layer; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    /// <summary>Every layer.</summary>
    public const int Everything = ~0;

    internal static void Reset()
    {
        Array.Clear(Names);
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }
}
