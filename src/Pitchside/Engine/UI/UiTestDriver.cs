using System.Numerics;

namespace Pitchside.Engine.UI;

/// <summary>
/// Plays the interface the way a player would, for tests and scripted runs: taps land on the centre of a widget
/// and go through the normal hit testing (so a pop-up in the way gets the tap), then the frames they need run.
/// </summary>
public static class UiTestDriver
{
    /// <summary>Frame length the driver steps with.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>An active object by slash path from a root ("PopUpCanvas/Settings/Close") or, failing that, by name.</summary>
    public static GameObject Find(string pathOrName) =>
        GameObject.Find(pathOrName) ?? throw new InvalidOperationException($"No active object \"{pathOrName}\".");

    /// <summary>An object by name, active or not (to check what is hidden); throws when there is none.</summary>
    public static GameObject FindAny(string name) =>
        SceneManager.FindAnyByName(name) ?? throw new InvalidOperationException($"No object \"{name}\".");

    /// <summary>What a label shows, without its markup.</summary>
    public static string TextOf(string pathOrName) =>
        (Find(pathOrName).GetComponent<RichText>() ?? throw new InvalidOperationException($"\"{pathOrName}\" has no label.")).GetParsedText();

    /// <summary>The centre of the object's rectangle in canvas coordinates.</summary>
    public static Vector2 CenterOf(GameObject target)
    {
        if (target.transform is not RectTransform rect)
        {
            throw new InvalidOperationException($"\"{target.name}\" is not an interface object.");
        }

        return rect.worldRect.center;
    }

    /// <summary>Taps the widget's centre over two frames; returns the object the tap actually landed on.</summary>
    public static GameObject? Tap(string pathOrName) => Tap(Find(pathOrName));

    public static GameObject? Tap(GameObject target) => TapAt(CenterOf(target));

    public static GameObject? TapAt(Vector2 point)
    {
        var hit = UiRaycaster.Raycast(point);
        Input.SimulateTap(point.X, point.Y);
        Runtime.Step(FrameSeconds);
        Runtime.Step(FrameSeconds);
        return hit;
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames and releases there.</summary>
    public static void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        Input.QueuePointerMove(from);
        Input.QueuePointerDown(from);
        Runtime.Step(FrameSeconds);
        for (var i = 1; i <= frames; i++)
        {
            Input.QueuePointerMove(Vector2.Lerp(from, to, (float)i / frames));
            Runtime.Step(FrameSeconds);
        }

        if (release)
        {
            Input.QueuePointerUp(to);
            Runtime.Step(FrameSeconds);
        }
    }

    /// <summary>Types text into the focused field in one frame.</summary>
    public static void Type(string text)
    {
        Input.QueueText(text);
        Runtime.Step(FrameSeconds);
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    public static void PressKey(Key key)
    {
        Input.SimulateKey(key);
        Runtime.Step(FrameSeconds);
        Runtime.Step(FrameSeconds);
    }
}
