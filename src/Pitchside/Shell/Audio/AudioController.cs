using Pitchside.Data.Store;
using Pitchside.Engine;

namespace Pitchside.Shell.Audio;

/// <summary>
/// Plays the interface sounds and the music of the game screen and obeys the sound and music settings. Quick
/// repeats of a level-up overlap because each kind rotates through several sources.
/// </summary>
public sealed class AudioController : Component
{
    /// <summary>Sources per rotating list: enough for a burst of taps to overlap without cutting each other off.</summary>
    public const int RotatingSources = 4;

    private static bool _fxMuted;

    public AudioSource MusicAudioSource = new(0, loop: true);
    public AudioSource ButtonAudioSource = new(0);
    public List<AudioSource> FacilityUpgradeAudioSource = [];
    public List<AudioSource> PlayerUpgradeAudioSource = [];
    public AudioSource GenericAudioSource = new(0);

    public AudioClip LevelUpAudioClip = SoundBank.Clip(GameSounds.LevelUp);
    public AudioClip ChestElementAudioClip = SoundBank.Clip(GameSounds.ChestElement);
    public AudioClip ChestAudioClip = SoundBank.Clip(GameSounds.Chest);
    public AudioClip TimewarpAudioClip = SoundBank.Clip(GameSounds.Timewarp);
    public AudioClip MoneyBuyAudioClip = SoundBank.Clip(GameSounds.MoneyBuy);
    public AudioClip GoldBuyAudioClip = SoundBank.Clip(GameSounds.GoldBuy);
    public AudioClip BuildAudioClip = SoundBank.Clip(GameSounds.Build);

    private bool _soundEnabled;
    private int _facilitySoundIndex;
    private int _playersSoundIndex;
    private int _facilitySoundCount;
    private int _playersSoundCount;

    public AudioController()
    {
        MusicAudioSource.Clip = SoundBank.Clip(MusicLoop.ClipName);
        MusicAudioSource.Volume = 0.5f;
        ButtonAudioSource.Clip = SoundBank.Clip(GameSounds.Button);
        for (var i = 0; i < RotatingSources; i++)
        {
            FacilityUpgradeAudioSource.Add(new AudioSource(i) { Clip = SoundBank.Clip(GameSounds.FacilityUpgrade) });
            PlayerUpgradeAudioSource.Add(new AudioSource(i) { Clip = SoundBank.Clip(GameSounds.PlayerUpgrade) });
        }
    }

    /// <summary>
    /// True while sound effects are off. Other sound makers (sponsor breaks, the world's ambience) follow it through
    /// <see cref="FxMuteChanged"/>.
    /// </summary>
    public static bool FxMuted => _fxMuted;

    /// <summary>Raised with true when effects are muted and false when they are unmuted.</summary>
    public static event Action<bool>? FxMuteChanged;

    public bool SoundEnabled => _soundEnabled;

    public void PlayAudio(AudioTypes type) => Play(type, oneShot: false);

    /// <summary>As <see cref="PlayAudio"/>, except a facility level-up rings the level-up chime over what is playing.</summary>
    public void PlayAudioOneShot(AudioTypes type) => Play(type, oneShot: true);

    public void MuteFx() => SetFx(false);

    public void UnmuteFx() => SetFx(true);

    public void MuteMusic() => MusicAudioSource.Enabled = false;

    public void UnmuteMusic() => MusicAudioSource.Enabled = true;

    protected override void OnEnable()
    {
        _facilitySoundCount = FacilityUpgradeAudioSource.Count;
        _playersSoundCount = PlayerUpgradeAudioSource.Count;
        SetFx(PrefsController.GetBool(SettingsKeys.SoundOn, true));
        MusicAudioSource.Enabled = PrefsController.GetBool(SettingsKeys.MusicOn, true);
        MusicAudioSource.Play();
    }


    private void Play(AudioTypes type, bool oneShot)
    {
        if (!_soundEnabled)
        {
            return;
        }

        switch (type)
        {
            case AudioTypes.BUTTON:
                ButtonAudioSource.Play();
                break;
            case AudioTypes.FACILITY_LVLUP when _facilitySoundCount > 0:
                _facilitySoundIndex = (_facilitySoundIndex + 1) % _facilitySoundCount;
                var facilitySource = FacilityUpgradeAudioSource[_facilitySoundIndex];
                if (oneShot)
                {
                    facilitySource.PlayOneShot(LevelUpAudioClip);
                }
                else
                {
                    facilitySource.Play();
                }

                break;
            case AudioTypes.PLAYER_LVLUP when _playersSoundCount > 0:
                _playersSoundIndex = (_playersSoundIndex + 1) % _playersSoundCount;
                PlayerUpgradeAudioSource[_playersSoundIndex].Play();
                break;
            case AudioTypes.FACILITY_BUILD:
                PlayGeneric(BuildAudioClip);
                break;
            case AudioTypes.MONEY_BUY:
                PlayGeneric(MoneyBuyAudioClip);
                break;
            case AudioTypes.GOLD_BUY:
                PlayGeneric(GoldBuyAudioClip);
                break;
            case AudioTypes.TIMEWARP:
                PlayGeneric(TimewarpAudioClip);
                break;
            case AudioTypes.CHEST:
                PlayGeneric(ChestAudioClip);
                break;
            case AudioTypes.CHEST_ELEMENT:
                PlayGeneric(ChestElementAudioClip);
                break;
        }
    }

    private void PlayGeneric(AudioClip clip)
    {
        GenericAudioSource.Clip = clip;
        GenericAudioSource.Play();
    }

    private void SetFx(bool on)
    {
        _soundEnabled = on;
        if (_fxMuted != !on)
        {
            _fxMuted = !on;
            FxMuteChanged?.Invoke(_fxMuted);
        }
    }
}
