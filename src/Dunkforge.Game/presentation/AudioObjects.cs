using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// Adds the sound objects to a scene from its builder. <see cref="Ensure"/> belongs in every scene: it adds
/// the kept effect player ("GameSounds") and the music ("Music") unless they already live, and starts making
/// the sounds in the background. The match scene also adds the announcer, the crowd and the vibrations.
/// </summary>
public static class AudioObjects
{
    /// <summary>Volume of the menu music on its source (the mix table in audio/ owns the figure).</summary>
    public const float MUSIC_VOLUME = SoundLevels.MUSIC_VOLUME;
    /// <summary>Volumes of the match loops (owned by the mix table as well).</summary>
    public const float CROWD_VOLUME = SoundLevels.CROWD_VOLUME, SQUEAKS_VOLUME = SoundLevels.SQUEAKS_VOLUME;

    /// <summary>The kept "GameSounds" and "Music" objects, each added only when none lives yet.</summary>
    public static void Ensure(GameHost host)
    {
        ClipBank.WarmUpInBackground();
        VoiceBank.WarmUpInBackground();
        host.Audio.SpeechTailSeconds = VoiceBank.TAIL_SECONDS;
        if (GameSounds.GetInstance() == null) AddGameSounds(host);
        if (Music.GetInstance() == null) AddMusic(host);
    }

    /// <summary>For the menu: <see cref="Ensure"/>, then the music plays (a new one starts itself; a kept one is restarted).</summary>
    public static void EnsureMenuMusic(GameHost host)
    {
        Ensure(host);
        Music.GetInstance()?.StartMusic();
    }

    public static GameSounds AddGameSounds(GameHost host)
    {
        var o = host.CreateObject("GameSounds");
        o.Tag = GameSounds.TAG;
        o.AddComponent<AudioSource>();
        return o.AddComponent<GameSounds>();
    }

    public static Music AddMusic(GameHost host)
    {
        var o = host.CreateObject("Music");
        o.AddComponent<AudioSource>(s => { s.Volume = MUSIC_VOLUME; s.Loop = true; s.Role = MixRole.Music; });
        return o.AddComponent<Music>();
    }

    /// <summary>The announcer (kept across scenes; a newcomer gives way to one still mid-game).</summary>
    public static VoiceOvers AddAnnouncer(GameHost host)
    {
        var o = host.CreateObject("VoiceOvers");
        o.Tag = VoiceOvers.TAG;
        o.AddComponent<AudioSource>(s => s.Role = MixRole.Voice);
        return o.AddComponent<VoiceOvers>();
    }

    /// <summary>The crowd and squeak loops of a match scene.</summary>
    public static GameNoise AddMatchNoise(GameHost host)
    {
        var o = host.CreateObject("GameNoise");
        var squeaks = host.CreateObject("BackgroundSqueaks", o).AddComponent<AudioSource>(s => { s.Volume = SQUEAKS_VOLUME; s.Loop = true; s.Role = MixRole.Bed; });
        var crowd = host.CreateObject("BackgroundCrowd", o).AddComponent<AudioSource>(s => { s.Volume = CROWD_VOLUME; s.Loop = true; s.Role = MixRole.Bed; });
        return o.AddComponent<GameNoise>(n => { n.backgroundSqueaks = squeaks; n.backgroundCrowd = crowd; });
    }

    public static GameVibrations AddVibrations(GameHost host) =>
        host.CreateObject("GameVibrations").AddComponent<GameVibrations>();
}
