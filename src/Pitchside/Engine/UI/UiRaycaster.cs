using System.Numerics;

namespace Pitchside.Engine.UI;

/// <summary>
/// Finds what a canvas point lands on: canvases topmost first (pop-ups over the top canvas over the bottom one),
/// inside each the last drawn first. Masks cut off what lies outside them; groups that do not block taps are
/// passed through; graphics that are not tap targets are ignored.
/// </summary>
public static class UiRaycaster
{
    /// <summary>The object of the topmost graphic at the point, or null.</summary>
    public static GameObject? Raycast(Vector2 point)
    {
        var canvases = Canvas.allInDrawOrder;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled)
            {
                continue;
            }

            var hit = Hit(canvas.transform, point);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    private static GameObject? Hit(Transform node, Vector2 point)
    {
        var go = node.gameObject;
        if (!go.activeInHierarchy || go.destroyed)
        {
            return null;
        }

        var group = go.GetComponent<CanvasGroup>();
        if (group is { isActiveAndEnabled: true, blocksRaycasts: false })
        {
            return null;
        }

        var mask = go.GetComponent<Mask>();
        if (mask is { isActiveAndEnabled: true } && node is RectTransform maskRect && !maskRect.ContainsScreenPoint(point))
        {
            return null;
        }

        for (var i = node.childCount - 1; i >= 0; i--)
        {
            var hit = Hit(node.GetChild(i), point);
            if (hit is not null)
            {
                return hit;
            }
        }

        var graphic = go.GetComponent<Graphic>();
        return graphic is { isActiveAndEnabled: true, raycastTarget: true } && graphic.HitTest(point) ? go : null;
    }
}
