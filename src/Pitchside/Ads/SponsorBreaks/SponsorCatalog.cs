using Pitchside.Engine;

namespace Pitchside.Ads.SponsorBreaks;

/// <summary>The businesses of the club's home town that buy sponsor breaks; each has a logo mark drawn by code.</summary>
public static class SponsorCatalog
{
    /// <summary>The sponsors in a fixed order: a break's sponsor index picks one.</summary>
    public static IReadOnlyList<Sponsor> All { get; } =
    [
        new("Old Mill Bakery", "sponsorSlogan0", "Sponsors/Logo0", Color.FromHex("#F2A541"), Color.FromHex("#5B3A1A")),
        new("Kestrel Motors", "sponsorSlogan1", "Sponsors/Logo1", Color.FromHex("#2F80ED"), Color.FromHex("#FFFFFF")),
        new("Riverside Fish & Chips", "sponsorSlogan2", "Sponsors/Logo2", Color.FromHex("#27AE9F"), Color.FromHex("#FFF6D5")),
        new("Clocktower Pharmacy", "sponsorSlogan3", "Sponsors/Logo3", Color.FromHex("#4CD964"), Color.FromHex("#14401F")),
        new("Northgate Print & Copy", "sponsorSlogan4", "Sponsors/Logo4", Color.FromHex("#D16CEA"), Color.FromHex("#2B0F33")),
        new("Lantern Street Cinema", "sponsorSlogan5", "Sponsors/Logo5", Color.FromHex("#FF4D4D"), Color.FromHex("#FFE08A")),
    ];

    /// <summary>Sponsor <paramref name="index"/>, wrapping round, so any index a service draws is safe.</summary>
    public static Sponsor At(int index) => All[(int)((uint)index % (uint)All.Count)];
}
