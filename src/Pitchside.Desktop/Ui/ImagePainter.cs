using System.Numerics;
using Pitchside.Desktop.Rendering;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Raylib_cs;
using Image = Pitchside.Engine.UI.Image;
using RlColor = Raylib_cs.Color;
using RlRectangle = Raylib_cs.Rectangle;

namespace Pitchside.Desktop.Ui;

/// <summary>
/// Draws the engine's images: generated shapes (rectangles, rounded panels, circles), sprites from the
/// <see cref="SpritePainter"/>, with tint, opacity, fills (bars and radial), outlines and soft shadows. A rounded
/// image that is a button's face gets the darker lip under it, and loses it while pressed.
/// </summary>
internal sealed class ImagePainter(ClipState clip)
{
    public void Draw(Image image, in UiDrawItem item)
    {
        var scale = CanvasSpace.ScaleOf(item.world);
        var w = item.world;
        // A picture turned half round about its upright axis (the assistant facing the other way) is a mirror image.
        var mirrored = (w.M11 * w.M22) - (w.M12 * w.M21) < 0f;
        var turn = (mirrored ? MathF.Atan2(-w.M12, -w.M11) : MathF.Atan2(w.M12, w.M11)) * 180f / MathF.PI;
        if (mirrored || MathF.Abs(turn) > 0.01f)
        {
            DrawTurned(image, item, scale, turn, mirrored);
            return;
        }

        Draw(image, item, scale, CanvasSpace.ToDraw(CanvasSpace.Bounds(image.rectTransform.rect, item.world)));
    }

    // A turned picture (a rotating light, a spinning clock face) is drawn at its own size about its centre.
    private void DrawTurned(Image image, in UiDrawItem item, float scale, float turn, bool mirrored)
    {
        var local = image.rectTransform.rect;
        var centre = CanvasSpace.ToDraw(Vector2.Transform(local.center, item.world));
        var (w, h) = (local.width * scale, local.height * scale);
        if (mirrored)
        {
            // Mirrored shapes wind the other way round, and raylib would cull them as their back faces.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableBackfaceCulling();
        }

        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0f);
        // Canvas angles turn anticlockwise with y up; the drawing space has y down.
        Rlgl.Rotatef(-turn, 0f, 0f, 1f);
        if (mirrored)
        {
            Rlgl.Scalef(-1f, 1f, 1f);
        }

        Draw(image, item, scale, new RlRectangle(-w / 2f, -h / 2f, w, h));
        Rlgl.PopMatrix();
        if (mirrored)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    private void Draw(Image image, in UiDrawItem item, float scale, RlRectangle r)
    {
        if (r.Width < 0.5f || r.Height < 0.5f)
        {
            return;
        }

        var color = CanvasSpace.ToRaylib(image.drawColor, item.alpha);
        var radius = image.shape == ImageShape.RoundedRectangle ? image.cornerRadius * scale : 0f;
        if (image.shadowOffset != Vector2.Zero)
        {
            var shadow = new RlRectangle(r.X + (image.shadowOffset.X * scale), r.Y - (image.shadowOffset.Y * scale), r.Width, r.Height);
            // A round image casts a round shadow, not the square of its rectangle.
            var shadowRadius = image.shape == ImageShape.Circle ? MathF.Min(r.Width, r.Height) / 2f : MathF.Max(radius, 4f);
            Shapes.SoftShadow(shadow, shadowRadius, image.shadowColor.a * item.alpha * 1.5f, MathF.Min(22f, MathF.Min(r.Width, r.Height) * 0.18f) * scale);
        }

        if (image.sprite != null)
        {
            DrawSprite(image, r, color);
        }
        else
        {
            DrawShape(image, r, radius, color);
        }

        if (image.outlineWidth > 0f)
        {
            var outline = CanvasSpace.ToRaylib(image.outlineColor, item.alpha * image.drawColor.a);
            var w = image.outlineWidth * scale;
            if (image.shape == ImageShape.Circle)
            {
                var c = new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
                var outer = MathF.Min(r.Width, r.Height) / 2f;
                Shapes.Ring(c, outer - w, outer, 0, 360, outline);
            }
            else
            {
                var roundness = radius <= 0 ? 0f : MathF.Min(1f, 2f * radius / MathF.Min(r.Width, r.Height));
                FlatShapeShader.Begin();
                Raylib.DrawRectangleRoundedLinesEx(r, roundness, 12, w, outline);
                DrawStats.Shape();
            }
        }
    }

    private void DrawShape(Image image, RlRectangle r, float radius, RlColor color)
    {
        if (image.fillMethod == FillMethod.Radial360)
        {
            DrawRadial(image, r, color);
            return;
        }

        var filled = FilledPart(image, r);
        switch (image.shape)
        {
            case ImageShape.Circle:
                if (image.fillMethod is FillMethod.Horizontal or FillMethod.Vertical && image.fillAmount < 1f)
                {
                    clip.BeginInner(filled);
                    Ellipse(r, color);
                    clip.EndInner();
                }
                else
                {
                    Ellipse(r, color);
                }

                break;
            case ImageShape.RoundedRectangle:
                // Bars keep their rounded ends: the fill shrinks the shape rather than cutting it.
                var selectable = image.gameObject.GetComponent<Selectable>();
                if (selectable is Button && image.fillMethod == FillMethod.None)
                {
                    var lip = MathF.Min(6f, r.Height * 0.08f);
                    Shapes.Button(r, MathF.Min(radius, r.Height / 2f), color, lip, pressed: selectable.isPressed);
                }
                else
                {
                    Shapes.Rounded(filled, MathF.Min(radius, MathF.Min(filled.Width, filled.Height) / 2f), color);
                }

                break;
            default:
                Shapes.Rect(filled, color);
                break;
        }
    }

    private void DrawSprite(Image image, RlRectangle r, RlColor color)
    {
        var target = image.preserveAspect ? Square(r) : r;
        if (image.material != null && image.fillMethod == FillMethod.None && Rendering.Crest.CrestPainter.TryDrawMasked(image.sprite, image.material, target, color))
        {
            return;
        }

        var drawing = SpritePainter.Resolve(image.sprite);
        if (image.fillMethod == FillMethod.Radial360)
        {
            // A radial sprite fill (cooldowns, timers) shows as a pie of the tint over a dimmed picture.
            drawing(target, Palette.WithAlpha(color, 0.35f));
            DrawRadial(image, target, Palette.WithAlpha(color, 0.55f));
            return;
        }

        if (image.fillMethod is FillMethod.Horizontal or FillMethod.Vertical && image.fillAmount < 1f)
        {
            var filled = FilledPart(image, target);
            clip.BeginInner(filled);
            drawing(target, color);
            clip.EndInner();
            return;
        }

        drawing(target, color);
    }

    private static void DrawRadial(Image image, RlRectangle r, RlColor color)
    {
        var centre = new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
        var radius = MathF.Min(r.Width, r.Height) / 2f;
        var start = 90f * (image.fillOrigin & 3);
        var sweep = 360f * image.fillAmount;
        if (image.fillClockwise)
        {
            Shapes.Sector(centre, radius, start, start + sweep, color);
        }
        else
        {
            Shapes.Sector(centre, radius, start - sweep, start, color);
        }
    }

    /// <summary>The shown part of a bar in drawing space; origin 0 is left or bottom, 1 right or top.</summary>
    private static RlRectangle FilledPart(Image image, RlRectangle r)
    {
        var t = image.fillAmount;
        return image.fillMethod switch
        {
            FillMethod.Horizontal => image.fillOrigin == 0
                ? r with { Width = r.Width * t }
                : new RlRectangle(r.X + (r.Width * (1 - t)), r.Y, r.Width * t, r.Height),
            FillMethod.Vertical => image.fillOrigin == 0
                ? new RlRectangle(r.X, r.Y + (r.Height * (1 - t)), r.Width, r.Height * t)
                : r with { Height = r.Height * t },
            _ => r,
        };
    }

    private static void Ellipse(RlRectangle r, RlColor color)
    {
        if (MathF.Abs(r.Width - r.Height) < 0.5f)
        {
            Shapes.Circle(new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f)), r.Width / 2f, color);
            return;
        }

        FlatShapeShader.Begin();
        Raylib.DrawEllipse((int)(r.X + (r.Width / 2f)), (int)(r.Y + (r.Height / 2f)), r.Width / 2f, r.Height / 2f, color);
        DrawStats.Shape();
    }

    private static RlRectangle Square(RlRectangle r)
    {
        var s = MathF.Min(r.Width, r.Height);
        return new RlRectangle(r.X + ((r.Width - s) / 2f), r.Y + ((r.Height - s) / 2f), s, s);
    }
}
