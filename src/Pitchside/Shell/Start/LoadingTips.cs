using System.Globalization;
using Pitchside.Data.Records;
using Pitchside.Platform;
using Pitchside.Shell.Localization;

namespace Pitchside.Shell.Start;

/// <summary>The hints the loading screen shows while the club is being built, one chosen at random each time.</summary>
public static class LoadingTips
{
    public static string Key(int index) => "loadingTip" + index.ToString(CultureInfo.InvariantCulture);

    public static string Random()
    {
        var count = Math.Max(1, DataController.gameInfo.loadingTipCount);
        return LocalizationManager.GetLocalizedText(Key(GameRandom.Range(0, count)));
    }
}
