namespace Pitchside.Numbers;

/// <summary>A curve on [0, 1]: progress in, shaped progress out.</summary>
public delegate double EaseDelegate(double p);
