using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;

namespace Pitchside.Shell.Crests;

/// <summary>
/// Draws a <see cref="Crest"/> as four stacked pictures, bottom to top: the type, the pattern (clipped to the type),
/// the type's outline and the shape. The pictures are refreshed only when the crest changed.
/// </summary>
public sealed class CrestView : Component
{
    public Crest? crest;
    public Image? crestTypeImage;
    public Image? crestPatternImage;
    public Image? crestOutlineImage;
    public Image? crestShapeImage;

    private int _shownVersion = -1;
    private Crest? _shownCrest;

    /// <summary>A crest view of <paramref name="size"/> canvas pixels centred at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static CrestView Create(string name, Transform parent, Vector2 position, float size, Crest crest)
    {
        var root = new GameObject(name, parent);
        var rect = (RectTransform)root.transform;
        rect.anchoredPosition = position;
        rect.sizeDelta = new Vector2(size, size);
        var view = root.AddComponent<CrestView>();
        view.crest = crest;
        view.crestTypeImage = Layer(rect, "Type");
        view.crestPatternImage = Layer(rect, "Pattern");
        view.crestOutlineImage = Layer(rect, "Outline");
        view.crestShapeImage = Layer(rect, "Shape");
        view.Refresh();
        return view;
    }

    /// <summary>Copies the crest onto the pictures when it changed since the last copy.</summary>
    public void Refresh()
    {
        if (crest == null || (crest == _shownCrest && crest.version == _shownVersion))
        {
            return;
        }

        _shownCrest = crest;
        _shownVersion = crest.version;
        Apply(crestTypeImage, crest.crestTypeImage);
        Apply(crestPatternImage, crest.crestPatternImage);
        Apply(crestOutlineImage, crest.crestOutlineImage);
        Apply(crestShapeImage, crest.crestShapeImage);
    }

    protected override void LateUpdate() => Refresh();

    private static Image Layer(RectTransform parent, string name)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.rectTransform.Stretch();
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    private static void Apply(Image? image, CrestLayer layer)
    {
        if (image == null)
        {
            return;
        }

        image.sprite = string.IsNullOrEmpty(layer.sprite) ? null : layer.sprite;
        image.color = layer.color;
        image.material = string.IsNullOrEmpty(layer.material) ? null : layer.material;
    }
}
