using System.Numerics;
using Pitchside.Engine;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.World.Ground;
using Pitchside.World.Scene;

namespace Pitchside.World.Audio;

/// <summary>Gives a built club ground its sound: the layout's ambience beds and the stadium's crowd.</summary>
public static class WorldAudioSetup
{
    /// <summary>Name of the object that carries the world's sound controller.</summary>
    public const string ObjectName = "WorldAudio";

    /// <summary>The rotor is heard over the club but stays under the music.</summary>
    public const float HelicopterVolume = 0.3f;

    /// <summary>Name of the stadium's crowd object.</summary>
    public const string StadiumSoundName = "StadiumSound";

    /// <summary>Builds the world's sound under the ground; the camera's zoom sets its volumes.</summary>
    public static WorldAudioController Attach(ClubGround ground, LayoutData? layout, IListenerCamera cameraController)
    {
        var go = new GameObject(ObjectName, ground.Root.transform);
        var audio = go.AddComponent<WorldAudioController>();
        audio.cameraController = cameraController;

        WorldSoundSource? crowdBed = null;
        foreach (var ambience in layout?.Ambience ?? [])
        {
            if (!WorldSounds.Names.Contains(ambience.Name))
            {
                GameLog.Warning($"Layout: no ambience is made for \"{ambience.Name}\"; left out");
                continue;
            }

            var source = new WorldSoundSource(ambience.Name, SoundBank.Clip(ambience.Name), ambience.Volume, ScenePoint.ToVector(ambience.Position));
            audio.worldAudioSources.Add(source);
            if (ambience.Name == WorldSounds.StadiumCrowd)
            {
                crowdBed = source;
            }
        }

        if (ground.Facilities is { Length: > 0 } facilities && facilities[0] is { } stadium)
        {
            AttachStadium(audio, stadium.transform, crowdBed);
        }

        return audio;
    }

    /// <summary>Gives the helicopter on <paramref name="helicopter"/> its rotor, muted with the rest of the world.</summary>
    public static HelicopterSound? AttachHelicopter(GameObject? helicopter, WorldAudioController? audio)
    {
        if (helicopter == null || audio == null)
        {
            return null;
        }

        var source = new WorldSoundSource("Helicopter", SoundBank.Clip(WorldSounds.HelicopterRotor), HelicopterVolume, helicopter.transform.position);
        audio.SetHeliAudioSource(source);
        var sound = helicopter.AddComponent<HelicopterSound>();
        sound.source = source;
        return sound;
    }

    private static void AttachStadium(WorldAudioController audio, Transform stadium, WorldSoundSource? crowdBed)
    {
        // Built asleep, so the crowd starts with its clips and source in place.
        var go = new GameObject(StadiumSoundName, stadium);
        go.SetActive(false);
        var crowd = go.AddComponent<StadiumAudioController>();
        // The crowd's moments ring out a little over its murmur.
        var volume = crowdBed != null ? crowdBed.Volume + 0.1f : 0.45f;
        crowd.source = new WorldSoundSource("StadiumCrowdMoments", null, volume, stadium.position);
        crowd.murmur = crowdBed;
        foreach (var name in CrowdSynth.Names)
        {
            crowd.clips.Add(SoundBank.Clip(name));
        }

        audio.worldAudioSources.Add(crowd.source);
        go.SetActive(true);
    }
}
