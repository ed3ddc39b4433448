using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Crests;

namespace Pitchside.Collection;

/// <summary>
/// Builds a crest from its four layers and three colours: the type with its arrows (wrapping round at both ends),
/// a pattern and a shape (index 0 is none, and then its colour cannot be chosen), and a palette colour for each.
/// The crest editor hosts it, and so can any other screen that lets the player make a crest.
/// </summary>
public sealed class CrestComposer : Component
{
    /// <summary>The palette colour every layer starts with.</summary>
    public const int StartColor = 8;

    public CrestView? preview;
    public CrestEditShapeChooser? shapeChooser;
    public List<Button> patternButtons = [];
    public List<Button> color1buttons = [];
    public List<Button> color2buttons = [];
    public List<Image> color0images = [];
    public List<Image> color1images = [];
    public List<Image> color2images = [];

    public int typeColor = StartColor, patternColor = StartColor, shapeColor = StartColor;
    public int crestTypeIndex, crestPatternIndex, crestShapeIndex;

    private readonly Crest _crest = new();
    private bool _initialized;

    /// <summary>The crest as it stands.</summary>
    public Crest Crest => _crest;

    private static GameInfo Info => DataController.gameInfo;

    /// <summary>Colours the swatches and disables what index 0 of pattern and shape leaves without use; once.</summary>
    public void Construct()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        if (preview != null)
        {
            preview.crest = _crest;
        }

        foreach (var swatches in (ReadOnlySpan<List<Image>>)[color0images, color1images, color2images])
        {
            for (var i = 0; i < swatches.Count; i++)
            {
                swatches[i].color = PaletteColor(i);
            }
        }

        SetInteractable(color1buttons, false);
        SetInteractable(color2buttons, false);
        if (patternButtons.Count > 0)
        {
            patternButtons[0].interactable = false;
        }

        shapeChooser?.Construct(this, Info.crestShapeSprites.Count);
        Redraw();
    }

    /// <summary>Shows a crest: the type refreshed, the pattern, the shape through the chooser and the three colours.</summary>
    public void Load(int type, int pattern, int shape, int typeColorIndex, int patternColorIndex, int shapeColorIndex)
    {
        Construct();
        crestTypeIndex = Math.Clamp(type, 0, Math.Max(Info.crestTypeSprites.Count - 1, 0));
        TypeChanged(0);
        PatternChanged(Math.Clamp(pattern, 0, Math.Max(Info.crestPatternSprites.Count - 1, 0)));
        var shapeIndex = Math.Clamp(shape, 0, Math.Max(Info.crestShapeSprites.Count - 1, 0));
        ShapeChanged(shapeIndex);
        shapeChooser?.Set(shapeIndex);
        TypeColorChanged(typeColorIndex);
        PatternColorChanged(patternColorIndex);
        ShapeColorChanged(shapeColorIndex);
    }

    /// <summary>The club's crest as <see cref="TeamData"/> holds it.</summary>
    public void LoadTeamCrest()
    {
        var team = DataController.teamData;
        Load(team.crestTypeIndex, team.crestPatternIndex, team.crestShapeIndex, team.crestTypeColorIndex, team.crestPatternColorIndex, team.crestShapeColorIndex);
    }

    /// <summary>Writes the six indices into the club's record.</summary>
    public void WriteToTeam()
    {
        var team = DataController.teamData;
        team.crestTypeIndex = crestTypeIndex;
        team.crestPatternIndex = crestPatternIndex;
        team.crestShapeIndex = crestShapeIndex;
        team.crestTypeColorIndex = typeColor;
        team.crestPatternColorIndex = patternColor;
        team.crestShapeColorIndex = shapeColor;
    }

    /// <summary>The arrows: −1 or +1, round from the last type to the first and back; 0 redraws the current type.</summary>
    public void TypeChanged(int delta)
    {
        var count = Info.crestTypeSprites.Count;
        if (count == 0)
        {
            return;
        }

        crestTypeIndex = (((delta + crestTypeIndex) % count) + count) % count;
        Redraw();
    }

    public void PatternChanged(int id)
    {
        if (!InList(id, Info.crestPatternSprites.Count, "pattern"))
        {
            return;
        }

        if (crestPatternIndex >= 0 && crestPatternIndex < patternButtons.Count)
        {
            patternButtons[crestPatternIndex].interactable = true;
        }

        if (id < patternButtons.Count)
        {
            patternButtons[id].interactable = false;
        }

        crestPatternIndex = id;
        SetInteractable(color1buttons, id != 0);
        Redraw();
    }

    public void ShapeChanged(int id)
    {
        if (!InList(id, Info.crestShapeSprites.Count, "shape"))
        {
            return;
        }

        crestShapeIndex = id;
        SetInteractable(color2buttons, id != 0);
        Redraw();
    }

    public void TypeColorChanged(int id)
    {
        if (InList(id, Info.crestColorPalette.Count, "colour"))
        {
            typeColor = id;
            Redraw();
        }
    }

    public void PatternColorChanged(int id)
    {
        if (InList(id, Info.crestColorPalette.Count, "colour"))
        {
            patternColor = id;
            Redraw();
        }
    }

    public void ShapeColorChanged(int id)
    {
        if (InList(id, Info.crestColorPalette.Count, "colour"))
        {
            shapeColor = id;
            Redraw();
        }
    }

    /// <summary>A random crest; the colour of a missing pattern or shape keeps its last value.</summary>
    public void CrestRandomClicked()
    {
        var types = Info.crestTypeSprites.Count;
        var colors = Info.crestColorPalette.Count;
        TypeChanged(GameRandom.Range(-types, types));
        PatternChanged(GameRandom.Range(0, Info.crestPatternSprites.Count));
        if (shapeChooser != null)
        {
            shapeChooser.Random();
        }
        else
        {
            ShapeChanged(GameRandom.Range(0, Info.crestShapeSprites.Count));
        }

        TypeColorChanged(GameRandom.Range(0, colors));
        if (crestPatternIndex != 0)
        {
            PatternColorChanged(GameRandom.Range(0, colors));
        }

        if (crestShapeIndex != 0)
        {
            ShapeColorChanged(GameRandom.Range(0, colors));
        }
    }

    private void Redraw()
    {
        _crest.Change(crestTypeIndex, crestPatternIndex, crestShapeIndex, typeColor, patternColor, shapeColor);
        MarkChosen(color0images, typeColor);
        MarkChosen(color1images, patternColor);
        MarkChosen(color2images, shapeColor);
    }

    // The chosen colour of each row stands a little larger than the others.
    private static void MarkChosen(List<Image> swatches, int chosen)
    {
        for (var i = 0; i < swatches.Count; i++)
        {
            var swatch = swatches[i].transform.parent ?? swatches[i].transform;
            swatch.localScale = new System.Numerics.Vector3(i == chosen ? 1.2f : 1f);
        }
    }

    private static bool InList(int id, int count, string what)
    {
        if (id >= 0 && id < count)
        {
            return true;
        }

        GameLog.Warning($"Crest editor: {what} {id} is outside 0..{count - 1}; unchanged");
        return false;
    }

    private static void SetInteractable(List<Button> buttons, bool interactable)
    {
        foreach (var button in buttons)
        {
            button.interactable = interactable;
        }
    }

    private static Color PaletteColor(int index)
    {
        var palette = Info.crestColorPalette;
        return index < palette.Count && Color.TryParseHex(palette[index], out var color) ? color : Color.white;
    }
}
