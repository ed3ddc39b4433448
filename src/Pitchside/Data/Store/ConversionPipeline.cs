namespace Pitchside.Data.Store;

/// <summary>A text transformation applied to JSON after writing or before reading (for example unscrambling).</summary>
public delegate string ConversionPipeline(string text);
