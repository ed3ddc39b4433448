/*
 * Builds named RectTransforms, images and buttons under a given parent, each builder resting on
 * the simpler one, so that tests can lay out an interface in a few lines.
 */
using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;

namespace Pitchside.Tests.Engine;

/// <summary>Small builders for interface fixtures.</summary>
internal static class Ui
{
    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        // The cast needs a parent under which new objects get a RectTransform, such as a canvas.
        var rt = (RectTransform)new GameObject(name, parent).transform;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    public static Image Image(string name, Transform parent, Vector2 position, Vector2 size) =>
        Rect(name, parent, position, size).gameObject.AddComponent<Image>();

    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, List<string>? log = null)
    {
        var image = Image(name, parent, position, size);
        var button = image.gameObject.AddComponent<Button>();
        // Without a log, a click does nothing.
        button.onClick.AddListener(() => log?.Add(name));
        return button;
    }
}
