using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.Tweening;
using Pitchside.Engine.UI;
using Pitchside.Platform;

namespace Pitchside.Collection;

/// <summary>
/// The strip of crest shapes, driven by a scroll bar from 0 to 1. The shape under the value is chosen as it moves;
/// let go, the strip settles on the nearest shape; a tap on a shape glides there.
/// </summary>
public sealed class CrestEditShapeChooser : Component
{
    /// <summary>How fast the strip settles: the share of the way to the stop covered per second.</summary>
    public const float SettleRate = 5f;

    public const float TapGlideSeconds = 0.3f;

    public int shapeCount;
    public float gap;
    public Scrollbar? scrollBar;
    public CrestComposer? composer;
    public bool stopped;

    /// <summary>The strip of shapes that slides with the value, and the distance between two shapes on it.</summary>
    public RectTransform? strip;
    public float spacing = 140f;

    /// <summary>Links the chooser to its composer and its shapes; once.</summary>
    public void Construct(CrestComposer owner, int count)
    {
        composer = owner;
        shapeCount = count;
        gap = count > 1 ? 1f / (count - 1) : 1f;
        scrollBar?.onValueChanged.AddListener(ValueChanged);
        Place();
    }

    /// <summary>A tap on shape <paramref name="id"/>: the strip glides to it.</summary>
    public void ShapeClicked(int id)
    {
        if (scrollBar == null)
        {
            return;
        }

        stopped = true;
        var bar = scrollBar;
        Tweens.To(() => bar.value, v => bar.value = v, id * gap, TapGlideSeconds).OnComplete(() => stopped = false);
    }

    public void Random()
    {
        if (scrollBar != null)
        {
            scrollBar.value = gap * GameRandom.Range(0, shapeCount);
        }
    }

    public void Set(int index)
    {
        if (scrollBar != null)
        {
            scrollBar.value = gap * index;
            Place();
        }
    }

    protected override void Update()
    {
        if (scrollBar == null || stopped || Input.GetMouseButton(0) || Input.touchCount > 0)
        {
            return;
        }

        var value = scrollBar.value;
        var target = MathF.Floor((value / gap) + 0.5f) * gap;
        if (value != target)
        {
            var next = value + ((target - value) * MathF.Min(1f, GameTime.deltaTime * SettleRate));
            scrollBar.value = MathF.Abs(target - next) < 0.0005f ? target : next;
        }
    }

    private void ValueChanged(float value)
    {
        Place();
        composer?.ShapeChanged(Math.Clamp((int)(value * shapeCount), 0, Math.Max(shapeCount - 1, 0)));
    }

    private void Place()
    {
        if (strip != null && scrollBar != null)
        {
            strip.anchoredPosition = new Vector2(-scrollBar.value * (shapeCount - 1) * spacing, strip.anchoredPosition.Y);
        }
    }
}
