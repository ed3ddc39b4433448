using Pitchside.Engine;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Platform;
using Pitchside.Platform.Ads;
using Pitchside.Platform.Notifications;
using Pitchside.Shell.Start;

namespace Pitchside.Shell.Host;

/// <summary>How <see cref="GameHost"/> starts the game: where its files live, which clock it reads, where reminders go.</summary>
public sealed class GameHostOptions
{
    /// <summary>The data folder (saves, settings, logs); null keeps <see cref="AppPaths.DataRoot"/> as it is.</summary>
    public string? DataDir { get; init; }

    /// <summary>
    /// The local clock. A <see cref="ManualClock"/> is moved by the host with the game time of every frame, so a
    /// headless run of an hour takes seconds; the system clock runs on its own. Null means the system clock.
    /// </summary>
    public IClock? Clock { get; init; }

    /// <summary>Where reminders go; null keeps them in memory and shows none (the desktop program gives its own).</summary>
    public INotifier? Notifier { get; init; }

    /// <summary>
    /// Called while "Game3D" is built, after its controller exists: the window's screens attach here, filling the
    /// controller's view, and the window gives the scene's <see cref="GameManager"/> (on the controller's object)
    /// its <c>audioController</c>. A headless run has no sound and makes none.
    /// </summary>
    public Action<Scene, GameController>? BuildGameScene { get; init; }

    /// <summary>
    /// Sponsor breaks start, load and pay at once, with no card (tests and scripted window runs,
    /// <c>play --instant-sponsor-breaks</c>). Ignored when <see cref="AdsSdk"/> is given.
    /// </summary>
    public bool InstantSponsorBreaks { get; init; }

    /// <summary>The ads service; null means the built-in sponsor breaks.</summary>
    public IAdsSdk? AdsSdk { get; init; }

    /// <summary>The rewarded ad unit to load from; null keeps the game's own.</summary>
    public string? RewardedAdUnitId { get; init; }

    /// <summary>
    /// What a new player (no club yet) gets: the ready club at once (tests and scripted runs, the default) or the
    /// first-run setup (the desktop's plain play). A returning player always goes straight to the game.
    /// </summary>
    public NewClubPath NewClub { get; init; } = NewClubPath.Preset;

    /// <summary>
    /// The assistant's tutorials and hints run (the desktop's plain play, and scripted runs that ask for them); tests
    /// and scripted runs leave it off, so the game screen is free at once.
    /// </summary>
    public bool Assistant { get; init; }

    /// <summary>The logo plays before a new player's setup loads (the window); without it, and for a returning player, the next screen loads at once.</summary>
    public bool ShowLogo { get; init; }

    /// <summary>
    /// Draws the screen once, as it stands: called with the loading screen and its tip up just before a returning
    /// player's game is built (the window's way of showing a tip while the club is made). Null (tests, headless play)
    /// draws nothing and the game is built at once.
    /// </summary>
    public Action? DrawLoadingFrame { get; init; }
}
