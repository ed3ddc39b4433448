namespace Pitchside.Shell.Localization;

/// <summary>Localises once a rich-text label placed in the 3D world (signs above facilities).</summary>
public sealed class LocalizedRichTextWorld : LocalizedLabelComponent;
