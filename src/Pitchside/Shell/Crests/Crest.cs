using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Platform;

namespace Pitchside.Shell.Crests;

/// <summary>
/// A club crest as the screens show it: the type, the pattern clipped to the type, the type's outline and a shape
/// on top, each from <see cref="GameInfo"/>'s art lists and tinted from its nine-colour palette. Used for the
/// player's club and for every generated opponent; the renderer draws the four layers in order.
/// </summary>
public sealed class Crest
{
    public CrestLayer crestTypeImage;
    public CrestLayer crestPatternImage;
    public CrestLayer crestOutlineImage;
    public CrestLayer crestShapeImage;
    public int crestTypeIndex;
    public int crestPatternIndex;
    public int crestShapeIndex;
    public int crestTypeColorIndex;
    public int crestPatternColorIndex;
    public int crestShapeColorIndex;

    /// <summary>Raised by every change, so a drawn crest knows when to rebuild its pictures.</summary>
    public int version;

    /// <summary>True while <see cref="ClearCrest"/> has made every layer transparent.</summary>
    public bool IsClear => crestTypeImage.color.a == 0 && crestPatternImage.color.a == 0 &&
        crestOutlineImage.color.a == 0 && crestShapeImage.color.a == 0;

    public void Change(int crestTypeIndex, int crestPatternIndex, int crestShapeIndex, int crestTypeColorIndex, int crestPatternColorIndex, int crestShapeColorIndex)
    {
        var info = DataController.gameInfo;
        var type = InRange(crestTypeIndex, info.crestTypeSprites.Count, "type");
        var pattern = InRange(crestPatternIndex, info.crestPatternSprites.Count, "pattern");
        var shape = InRange(crestShapeIndex, info.crestShapeSprites.Count, "shape");
        var typeColor = InRange(crestTypeColorIndex, info.crestColorPalette.Count, "type colour");
        var patternColor = InRange(crestPatternColorIndex, info.crestColorPalette.Count, "pattern colour");
        var shapeColor = InRange(crestShapeColorIndex, info.crestColorPalette.Count, "shape colour");

        crestOutlineImage = new CrestLayer { sprite = Art(info.crestTypeOutlineSprites, type), color = Color.black, material = "" };
        crestTypeImage = new CrestLayer { sprite = Art(info.crestTypeSprites, type), color = Palette(typeColor), material = "" };
        crestPatternImage = new CrestLayer
        {
            sprite = Art(info.crestPatternSprites, pattern),
            color = Palette(patternColor),
            material = Art(info.crestPatternMaterialsForTypes, type),
        };
        crestShapeImage = new CrestLayer { sprite = Art(info.crestShapeSprites, shape), color = Palette(shapeColor), material = "" };

        this.crestTypeIndex = type;
        this.crestPatternIndex = pattern;
        this.crestShapeIndex = shape;
        this.crestTypeColorIndex = typeColor;
        this.crestPatternColorIndex = patternColor;
        this.crestShapeColorIndex = shapeColor;
        version++;
    }

    /// <summary>Shows the player's club crest as <see cref="TeamData"/> holds it.</summary>
    public void ChangeToTeamCrest()
    {
        var team = DataController.teamData;
        Change(team.crestTypeIndex, team.crestPatternIndex, team.crestShapeIndex, team.crestTypeColorIndex, team.crestPatternColorIndex, team.crestShapeColorIndex);
    }

    public void CopyCrest(Crest other) => Change(
        other.crestTypeIndex, other.crestPatternIndex, other.crestShapeIndex, other.crestTypeColorIndex, other.crestPatternColorIndex, other.crestShapeColorIndex);

    /// <summary>An opponent's crest: every index drawn uniformly over its list, the colours over the palette.</summary>
    public void RandomCrest()
    {
        var info = DataController.gameInfo;
        var colors = info.crestColorPalette.Count;
        Change(
            GameRandom.Range(0, info.crestTypeSprites.Count),
            GameRandom.Range(0, info.crestPatternSprites.Count),
            GameRandom.Range(0, info.crestShapeSprites.Count),
            GameRandom.Range(0, colors),
            GameRandom.Range(0, colors),
            GameRandom.Range(0, colors));
    }

    /// <summary>An empty bracket slot: all four layers fully transparent, the indices kept.</summary>
    public void ClearCrest()
    {
        crestTypeImage.color = Color.clear;
        crestPatternImage.color = Color.clear;
        crestOutlineImage.color = Color.clear;
        crestShapeImage.color = Color.clear;
        version++;
    }

    // Indices come from saves and the crest editor; one outside its list shows the first entry rather than failing.
    private static int InRange(int index, int count, string what)
    {
        if (index >= 0 && index < count)
        {
            return index;
        }

        if (count > 0)
        {
            GameLog.Warning($"Crest {what} index {index} is outside 0..{count - 1}; using 0");
        }

        return 0;
    }

    private static string Art(List<string> list, int index) => index < list.Count ? list[index] : "";

    private static Color Palette(int index)
    {
        var palette = DataController.gameInfo.crestColorPalette;
        return index < palette.Count && Color.TryParseHex(palette[index], out var color) ? color : Color.white;
    }
}
