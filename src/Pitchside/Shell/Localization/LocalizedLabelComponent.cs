using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Platform;

namespace Pitchside.Shell.Localization;

/// <summary>
/// Shared work of the three localised label components: fill the label on the same object with its key's text once,
/// before it is first drawn, then remove itself (fixed labels are localised once).
/// </summary>
public abstract class LocalizedLabelComponent : Component
{
    /// <summary>Casing when <see cref="textName"/> is set; a three-part object name brings its own.</summary>
    public TextType textType;

    /// <summary>The key; empty means the object's name carries it ("Text_settingsTitle_U").</summary>
    public string textName = "";

    /// <summary>The text shown, after formatting.</summary>
    protected virtual string Format(string localized) => localized;

    /// <summary>Set up the label before its text goes in (a plain label shows its text as written).</summary>
    protected virtual void Prepare(RichText label)
    {
    }

    // On waking, so a screen shown mid-frame never draws a frame of empty labels. A key given in code must be set
    // before the object becomes active (add the component to an inactive object).
    protected override void Awake()
    {
        var (key, type) = LocalizedLabelName.Resolve(textName, textType, gameObject.name);
        var label = GetComponent<RichText>();
        if (label == null)
        {
            GameLog.Warning($"{GetType().Name} on \"{gameObject.name}\" has no label to fill");
        }
        else
        {
            Prepare(label);
            label.text = Format(LocalizationManager.GetLocalizedText(key, type));
        }

        GameObject.Destroy(this);
    }
}
