namespace Pitchside.Desktop.Commands;

/// <summary>The files a balancing run writes: its report, its hourly table and its plot; null leaves one out.</summary>
internal sealed record SimulationOutputs(string? Report, string? Csv, string? Plot);
