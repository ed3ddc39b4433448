using Pitchside.Engine.UI;

namespace Pitchside.Shell.Localization;

/// <summary>Localises once a plain interface label: its text is shown as written, never read as markup.</summary>
public sealed class LocalizedTextGUI : LocalizedLabelComponent
{
    protected override void Prepare(RichText label) => label.literal = true;
}
