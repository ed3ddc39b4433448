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
        for (var i = 0; i < items.Length; i++)
        {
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

        _clip.End();
    }
}
