/*
 * Compares the content's bounds with the view's rectangle, both in view space, for the movement
 * code and the scrollbars. Dragging, wheeling and gliding ask for the offset that closes a gap at
 * an edge, while positions from 0 to 1 are read and written through the same bounds. Each call
 * measures afresh, so nothing has to be invalidated when the content moves or changes size.
 */
using System.Numerics;

namespace Pitchside.Engine.UI;

/// <summary>Where the content lies against the view: the offsets that pull it back and the normalised position.</summary>
public partial class ScrollRect
{
    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to fill the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (movementType == ScrollMovement.Unrestricted || content is null)
        {
            return Vector2.Zero;
        }

        var (min, max) = ContentBounds();
        min += delta;
        max += delta;
        var viewRect = View.rect;
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if ((axis == 0 && !horizontal) || (axis == 1 && !vertical))
            {
                continue;
            }

            var viewMin = viewRect.min[axis];
            var viewMax = viewRect.max[axis];
            // The bounds are at least as large as the view, so an axis has a gap at one end at
            // most. With a view of 0 to 100, content of 0 to 300 moved by 20 has its min at 20 and
            // gets an offset of -20.
            if (min[axis] > viewMin)
            {
                offset[axis] = viewMin - min[axis];
            }
            else if (max[axis] < viewMax)
            {
                offset[axis] = viewMax - max[axis];
            }
        }

        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (content is null)
        {
            return 0f;
        }

        var (min, max) = ContentBounds();
        var viewRect = View.rect;
        var travel = (max[axis] - min[axis]) - viewRect.size[axis];
        return travel <= 0.001f ? 0f : Math.Clamp((viewRect.min[axis] - min[axis]) / travel, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null)
        {
            return;
        }

        var (min, max) = ContentBounds();
        var viewRect = View.rect;
        var travel = (max[axis] - min[axis]) - viewRect.size[axis];
        // With the view starting at 0 and a travel of 200, a value of 0.25 puts the content's
        // lower edge at -50.
        var wanted = viewRect.min[axis] - (Math.Clamp(value, 0f, 1f) * travel);
        var position = content.anchoredPosition;
        position[axis] += wanted - min[axis];
        content.anchoredPosition = position;
        // Ends a glide; resetting the previous position as well keeps a running drag from
        // measuring this jump as speed.
        _velocity[axis] = 0f;
        _previousPosition = content.anchoredPosition;
    }

    private void UpdateScrollbars()
    {
        if (content is null)
        {
            return;
        }

        var (min, max) = ContentBounds();
        var viewSize = View.rect.size;
        if (horizontalScrollbar is not null)
        {
            horizontalScrollbar.size = Math.Clamp(viewSize.X / MathF.Max(1f, max.X - min.X), 0f, 1f);
            // The bar's listener leads to SetNormalized, which zeroes the velocity, so a notifying
            // write here would stop a glide.
            horizontalScrollbar.SetValueWithoutNotify(horizontalNormalizedPosition);
        }

        if (verticalScrollbar is not null)
        {
            verticalScrollbar.size = Math.Clamp(viewSize.Y / MathF.Max(1f, max.Y - min.Y), 0f, 1f);
            verticalScrollbar.SetValueWithoutNotify(verticalNormalizedPosition);
        }
    }
}
