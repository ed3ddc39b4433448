namespace Pitchside.Data.Configuration;

/// <summary>
/// The presentation record, authored in assets/Info/GameInfo.json: crest and card art by resource name and
/// colours as "#RRGGBB" texts, which the screens turn into pictures, materials and tints.
/// </summary>
public sealed class GameInfo
{
    public List<string> crestColorPalette = ["#FFFFFF", "#2B3052", "#414976", "#A1FF00", "#D16CEA", "#FFC83D", "#4CD964", "#FF4D4D", "#5A63A0"];
    public List<string> crestTypeSprites = Names("Crest/Type", 6);
    public List<string> crestTypeOutlineSprites = Names("Crest/TypeOutline", 6);
    public List<string> crestPatternSprites = Names("Crest/Pattern", 9);
    public List<string> crestShapeSprites = Names("Crest/Shape", 13);
    public List<string> crestPatternMaterialsForTypes = Names("Crest/PatternMask", 6);
    public List<string> cardNameColors = ["#FFFFFF", "#FFC83D", "#D16CEA", "#A1FF00"];
    public List<string> positionSprites = Names("Cards/Position", 4);
    public List<string> cardBackgroundSprites = Names("Cards/Background", 4);
    public List<string> cardCarveSprites = Names("Cards/Carve", 4);
    public List<string> cardSmallBackgroundSprites = Names("Cards/SmallBackground", 4);
    public List<string> cardSmallCarveSprites = Names("Cards/SmallCarve", 4);
    public int loadingTipCount = 8;
    public string grayScaleUIMaterial = "Materials/GrayScaleUI";

    private static List<string> Names(string stem, int count) => [.. Enumerable.Range(0, count).Select(i => stem + i)];
}
