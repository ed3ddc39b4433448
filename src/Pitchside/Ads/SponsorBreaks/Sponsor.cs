using Pitchside.Engine;

namespace Pitchside.Ads.SponsorBreaks;

/// <summary>An invented local business that sponsors a break: its name, the key of its slogan, its logo and colours.</summary>
public sealed record Sponsor(string Name, string SloganKey, string Logo, Color Face, Color Accent);
