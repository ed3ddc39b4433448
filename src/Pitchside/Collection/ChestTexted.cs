using Pitchside.Engine.UI;

namespace Pitchside.Collection;

/// <summary>A reward tile with its amount written under the picture.</summary>
public sealed class ChestTexted : ChestReward
{
    public RichText? dataText;

    public void SetText(string text)
    {
        if (dataText != null)
        {
            dataText.text = text;
        }
    }
}
