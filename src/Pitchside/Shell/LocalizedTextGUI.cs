namespace Pitchside.Shell;

/// <summary>Localises once a plain interface label (one without markup).</summary>
public sealed class LocalizedTextGUI : LocalizedLabelComponent;
