using Pitchside.Engine.UI;
using Image = Pitchside.Engine.UI.Image;

namespace Pitchside.Desktop.Ui;

/// <summary>
/// Draws the three canvases from the engine's draw list, in order, with the clip of masks and scroll views.
/// The list is reused by the engine and nothing here allocates, so a steady screen costs no garbage.
/// </summary>
internal sealed class UiRenderer
{
    private readonly ClipState _clip = new();
    private readonly ImagePainter _images;
    private readonly LabelPainter _labels;

    public UiRenderer(LabelPainter labels)
    {
        _labels = labels;
        _images = new ImagePainter(_clip);
    }

    public void Draw()
    {
        // The focused text field, if any, gets its blinking caret after its label is drawn.
        var focused = UiEventSystem.currentSelected?.GetComponent<InputField>();
        var caretLabel = focused is { isFocused: true, caretVisible: true } ? focused.textComponent : null;
        var items = UiDrawList.Build();
        var effects = UiDrawList.Particles();
        var nextEffect = 0;
        for (var i = 0; i < items.Length; i++)
        {
            nextEffect = DrawEffects(effects, nextEffect, i);
            ref readonly var item = ref items[i];
            _clip.Apply(item.clipped, item.clip);
            switch (item.graphic)
            {
                case Image image:
                    _images.Draw(image, item);
                    break;
                default:
                    _labels.Draw(item.graphic, item);
                    if (caretLabel != null && ReferenceEquals(item.graphic, caretLabel))
                    {
                        _labels.DrawCaret(caretLabel, focused!.GetCaretLocalPosition(), item);
                    }

                    break;
            }
        }

        DrawEffects(effects, nextEffect, int.MaxValue);
        _clip.End();
    }

    /// <summary>Draws the canvas particle effects that belong before item <paramref name="beforeItem"/>; returns the next one left.</summary>
    private int DrawEffects(ReadOnlySpan<UiParticleItem> effects, int next, int beforeItem)
    {
        while (next < effects.Length && effects[next].afterItems <= beforeItem)
        {
            ref readonly var effect = ref effects[next];
            _clip.Apply(effect.clipped, effect.clip);
            ParticlePainter.DrawCanvas(effect.effect, effect.alpha);
            next++;
        }

        return next;
    }
}
