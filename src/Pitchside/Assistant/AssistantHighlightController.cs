using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Camera = Pitchside.Engine.World.Camera;

namespace Pitchside.Assistant;

#pragma warning disable IDE1006 // the cut-outs keep the names the overlay builder and the tests use
/// <summary>
/// Dims the whole screen but for one or two cut-outs, each framing a control (or a building of the club) so that
/// it shows undimmed under a bright outline. The dim is laid as the rectangles around the holes, and laid again
/// only when a hole moves.
/// </summary>
public sealed class AssistantHighlightController : Component
{
    /// <summary>How dark the dimmed screen is.</summary>
    public const float DimAlpha = 0.62f;

    // The dim needs at most five bands of three pieces around two holes.
    private const int DimPieces = 15;

    public List<Image> _highlightForegroundImages = [];
    public List<RectTransform> _highlightForegroundRects = [];

    /// <summary>The full-screen layer the dim pieces are laid on.</summary>
    public RectTransform? dimRoot;

    private readonly string?[] _shapes = new string?[2];
    private readonly Image[] _dim = new Image[DimPieces];
    private readonly Rect[] _holes = new Rect[2];
    private readonly Rect[] _laidHoles = [new Rect(-1, -1, -1, -1), new Rect(-1, -1, -1, -1)];
    private int _dimCount;

    /// <summary>The shape each cut-out shows now (null: none).</summary>
    public string? ShapeOf(int index) => index >= 0 && index < _shapes.Length ? _shapes[index] : null;

    /// <summary>Whether cut-out <paramref name="index"/> frames something now.</summary>
    public bool IsShown(int index) =>
        index >= 0 && index < _highlightForegroundRects.Count && _highlightForegroundRects[index].sizeDelta is { X: > 0f, Y: > 0f };

    /// <summary>Takes the cut-outs' rectangles in the order of their images, makes the dim pieces and clears both.</summary>
    public void Initialize()
    {
        _highlightForegroundRects.Clear();
        foreach (var image in _highlightForegroundImages)
        {
            _highlightForegroundRects.Add(image.rectTransform);
        }

        if (dimRoot != null && _dim[0] == null)
        {
            for (var i = 0; i < DimPieces; i++)
            {
                var piece = (RectTransform)new GameObject("Dim" + i, dimRoot).transform;
                piece.anchorMin = Vector2.Zero;
                piece.anchorMax = Vector2.Zero;
                piece.pivot = Vector2.Zero;
                var image = piece.gameObject.AddComponent<Image>();
                image.color = new Color(0.03f, 0.04f, 0.1f, DimAlpha);
                image.raycastTarget = false;
                _dim[i] = image;
            }
        }

        ClearHighlight();
    }

    /// <summary>Frames a control of the interface with cut-out <paramref name="targetForegroundIndex"/>, covering it exactly.</summary>
    public void HighlightObject(RectTransform target, string? targetSprite, int targetForegroundIndex)
    {
        if (targetForegroundIndex < 0 || targetForegroundIndex >= _highlightForegroundRects.Count)
        {
            return;
        }

        var cut = Prepare(targetForegroundIndex, targetSprite);
        cut.sizeDelta = target.rect.size;
        var parentScale = cut.parent?.lossyScale ?? Vector3.One;
        var scale = target.lossyScale;
        cut.localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), 1f);
        // The cut-out is centred; a control's pivot may not be, so its centre is what is matched.
        cut.position = target.TransformPoint(new Vector3(target.rect.center, 0f));
    }

    /// <summary>
    /// Frames something of the club, or a point of another layer, with cut-out 0 at the shape's own size; a missing
    /// camera means the interface's own.
    /// </summary>
    public void HighlightObject(Transform target, string? targetSprite, Camera? camera, bool world, bool fromTeamTab, bool fromWorld)
    {
        if (_highlightForegroundRects.Count == 0)
        {
            return;
        }

        var cut = Prepare(0, targetSprite);
        cut.sizeDelta = AssistantShapes.NativeSize(targetSprite);
        cut.localScale = Vector3.One;
        var screen = ScreenPoint(target, camera);
        if (fromTeamTab)
        {
            var layer = cut.parent as RectTransform;
            var size = layer?.rect.size ?? Canvas.referenceSize;
            cut.localPosition = new Vector3((screen.X * size.X / Canvas.ReferenceWidth) - (size.X * 0.5f), (screen.Y * size.Y / Canvas.ReferenceHeight) - (size.Y * 0.5f), 0f);
            return;
        }

        // The interface's camera shows canvas points as they are, so the point the camera saw is where the frame goes:
        // a building of the club is framed on its middle, however it was seen.
        cut.position = new Vector3(screen.X, screen.Y, 0f);
        _ = world;
        _ = fromWorld;
    }

    /// <summary>Sets the scale of cut-out 0.</summary>
    public void HighlightScale(Vector3 scale)
    {
        if (_highlightForegroundRects.Count > 0)
        {
            _highlightForegroundRects[0].localScale = scale;
        }
    }

    /// <summary>Every cut-out goes: no size, no shape.</summary>
    public void ClearHighlight()
    {
        for (var i = 0; i < _highlightForegroundRects.Count; i++)
        {
            _highlightForegroundRects[i].sizeDelta = Vector2.Zero;
            _highlightForegroundRects[i].gameObject.SetActive(false);
            if (i < _highlightForegroundImages.Count)
            {
                _highlightForegroundImages[i].sprite = null;
            }

            if (i < _shapes.Length)
            {
                _shapes[i] = null;
            }
        }
    }

    /// <summary>Where a transform shows on the canvas through <paramref name="camera"/> (null: the interface's own).</summary>
    public static Vector2 ScreenPoint(Transform target, Camera? camera)
    {
        if (camera == null)
        {
            return new Vector2(target.position.X, target.position.Y);
        }

        var screen = camera.WorldToScreenPoint(target.position);
        return new Vector2(screen.X, screen.Y);
    }

    protected override void LateUpdate() => LayDim();

    /// <summary>Lays the dim around the cut-outs as they stand (once per change).</summary>
    public void LayDim()
    {
        if (dimRoot == null || _dim[0] == null)
        {
            return;
        }

        for (var i = 0; i < _holes.Length; i++)
        {
            _holes[i] = i < _highlightForegroundRects.Count && _highlightForegroundRects[i].gameObject.activeSelf && IsShown(i)
                ? ToDimSpace(_highlightForegroundRects[i])
                : default;
        }

        if (_holes[0] == _laidHoles[0] && _holes[1] == _laidHoles[1])
        {
            return;
        }

        _laidHoles[0] = _holes[0];
        _laidHoles[1] = _holes[1];
        _dimCount = DimLayout.Lay(dimRoot.rect.size, _holes, _dim);
    }

    /// <summary>How many dim pieces cover the screen now.</summary>
    public int DimPieceCount => _dimCount;

    private RectTransform Prepare(int index, string? shape)
    {
        var cut = _highlightForegroundRects[index];
        cut.gameObject.SetActive(true);
        var image = _highlightForegroundImages[index];
        // The hole itself shows the control; the shape's picture is only the frame round it.
        image.color = Color.white;
        image.sprite = shape ?? AssistantShapes.Rounded;
        _shapes[index] = shape;
        return cut;
    }

    private Rect ToDimSpace(RectTransform cut)
    {
        var world = cut.worldRect;
        var lo = dimRoot!.InverseTransformPoint(new Vector3(world.min, 0f));
        var hi = dimRoot.InverseTransformPoint(new Vector3(world.max, 0f));
        var origin = dimRoot.rect.min;
        return Rect.FromMinMax(new Vector2(lo.X, lo.Y) - origin, new Vector2(hi.X, hi.Y) - origin);
    }

    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-6f ? a : a / b;
}
