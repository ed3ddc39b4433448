using Pitchside.Game.Services;

namespace Pitchside.World.Audio;

#pragma warning disable IDE1006 // the authored references keep the field names the scene builders and tests set
/// <summary>The club's sound on <see cref="GameManager"/>.</summary>
public static class WorldAudioServices
{
    extension(GameManager manager)
    {
        /// <summary>The club's ambience and crowd, set when the world is built.</summary>
        public WorldAudioController? worldAudioController
        {
            get => manager.Get<WorldAudioController>();
            set => manager.Set(value);
        }
    }

    extension(GameManager)
    {
        /// <summary>The club's sound, or null when no world is built.</summary>
        public static WorldAudioController? WorldAudioController => GameManager.Find<WorldAudioController>();
    }
}
