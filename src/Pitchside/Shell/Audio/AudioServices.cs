using Pitchside.Game.Services;

namespace Pitchside.Shell.Audio;

#pragma warning disable IDE1006 // the authored reference keeps the field name the scene builders and tests set
/// <summary>The interface sounds on <see cref="GameManager"/>, where every screen that plays a sound reaches them.</summary>
public static class AudioServices
{
    extension(GameManager manager)
    {
        /// <summary>The interface sounds (authored reference).</summary>
        public AudioController? audioController
        {
            get => manager.Get<AudioController>();
            set => manager.Set(value);
        }
    }

    extension(GameManager)
    {
        /// <summary>The interface sounds, or null when the main scene has none (headless runs without audio).</summary>
        public static AudioController? AudioController => GameManager.Find<AudioController>();
    }
}
