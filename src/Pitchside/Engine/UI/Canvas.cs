using System.Numerics;

namespace Pitchside.Engine.UI;

/// <summary>
/// A layer of interface on the portrait reference canvas of 1080 × 1920. Canvases draw in ascending
/// <see cref="sortingOrder"/> and are hit topmost first. Put it on a root object; the object's rectangle
/// becomes the whole canvas, with canvas point (0, 0) at the bottom left.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    private static readonly List<Canvas> Live = [];
    private static bool _orderDirty;
    private int _sortingOrder;

    static Canvas()
    {
        Runtime.Resetting += Live.Clear;
    }

    public static Vector2 referenceSize => new(ReferenceWidth, ReferenceHeight);

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            _orderDirty = true;
        }
    }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>Enabled canvases in drawing order (lowest sorting order first; equal orders keep creation order).</summary>
    public static IReadOnlyList<Canvas> allInDrawOrder
    {
        get
        {
            if (_orderDirty)
            {
                _orderDirty = false;
                SortStable();
            }

            return Live;
        }
    }

    /// <summary>Creates a root canvas object of the given order in the scene being built (or the active one).</summary>
    public static Canvas Create(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        go.layer = LayerMask.NameToLayer("UI");
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    protected override void Awake()
    {
        if (transform is not RectTransform rt)
        {
            rt = gameObject.AddComponent<RectTransform>();
        }

        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = referenceSize;
        rt.anchoredPosition = referenceSize / 2f;
    }

    protected override void OnEnable()
    {
        Live.Add(this);
        _orderDirty = true;
    }

    protected override void OnDisable() => Live.Remove(this);

    private static void SortStable()
    {
        // Insertion sort: few canvases, and it keeps equal orders in the order they came.
        for (var i = 1; i < Live.Count; i++)
        {
            var item = Live[i];
            var j = i - 1;
            while (j >= 0 && Live[j]._sortingOrder > item._sortingOrder)
            {
                Live[j + 1] = Live[j];
                j--;
            }

            Live[j + 1] = item;
        }
    }
}
