using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The on/off switch of the settings and pause screens for all sound (none of the flags set), the music,
/// the announcer or vibration. It stores the user's choice and swaps its icons on every click.
/// It answers the <see cref="UIButton"/> on its own object, when there is one.
/// </summary>
public class MuteButton : Component
{
    public const string SOUND_OFF_PREF_KEY = SoundKeys.SOUND_OFF;
    public const string MUSIC_OFF_PREF_KEY = SoundKeys.MUSIC_OFF;
    public const string COMMENTATOR_OFF_PREF_KEY = SoundKeys.COMMENTATOR_OFF;
    public const string VIBRATE_OFF_PREF_KEY = SoundKeys.VIBRATE_OFF;
    /// <summary>The listener volume (0–10) when sound is on.</summary>
    public const int AUDIO_VOLUME = 10;

    public bool isMusic, isCommentator, isVibrate;
    public bool isSettingsScreen;
    /// <summary>Shown while the switch is off (muted) / on.</summary>
    public SceneObject? muteIcon, muteOffIcon;
    public SceneObject? musicButton, commentatorButton;
    public VoiceOvers? voiceOvers;
    public GameVibrations? gameVibrations;
    public Music? music;
    /// <summary>The state the icons show.</summary>
    public bool isMuted;
    /// <summary>With sound off the music and commentary switches stay in place, greyed (the settings card); else they hide.</summary>
    public bool greyWhenSoundOff;

    bool IsSoundButton => !isMusic && !isCommentator && !isVibrate;

    protected override void Created()
    {
        var button = GetComponent<UIButton>();
        if (button != null) button.OnClick += OnClick;
    }

    protected override void Started()
    {
        if (isMusic) music = Find("Music")?.GetComponent<Music>();
        isMuted = CheckIfMuted();
        ShowIcons();
        if (IsSoundButton && isMuted) ShowOthers(false);
    }

    /// <summary>Whether the thing this switch controls is off now.</summary>
    public virtual bool CheckIfMuted()
    {
        if (isMusic) return Store.GetInt(MUSIC_OFF_PREF_KEY) == 1;
        if (isCommentator) return Store.GetInt(COMMENTATOR_OFF_PREF_KEY) == 1;
        if (isVibrate) return Store.GetInt(VIBRATE_OFF_PREF_KEY) == 1;
        return Host.Audio.MasterVolume <= 0f;
    }

    public virtual void OnClick()
    {
        bool turnOn = isMuted;
        if (isMusic)
        {
            // Without a music object on this screen the switch only changes its look.
            if (music != null)
            {
                SavedStoreHelper.SetInt(MUSIC_OFF_PREF_KEY, turnOn ? 0 : 1);
                if (turnOn) music.StartMusic(); else music.StopMusic();
            }
        }
        else if (isCommentator)
        {
            SavedStoreHelper.SetInt(COMMENTATOR_OFF_PREF_KEY, turnOn ? 0 : 1);
            var vo = voiceOvers ?? VoiceOvers.GetInstance();
            if (turnOn) vo?.UnMute(); else vo?.Mute();
        }
        else if (isVibrate)
        {
            SavedStoreHelper.SetInt(VIBRATE_OFF_PREF_KEY, turnOn ? 0 : 1);
            var gv = gameVibrations ?? GameVibrations.Instance();
            if (turnOn) gv?.UnMute(); else gv?.Mute();
        }
        else
        {
            Host.Audio.MasterVolume = turnOn ? GameSettings.ListenerVolume() : 0f;
            if (turnOn) Host.Audio.Paused = false;
            SavedStoreHelper.SetInt(SOUND_OFF_PREF_KEY, turnOn ? 0 : 1);
            ShowOthers(turnOn);
        }
        isMuted = !isMuted;
        ShowIcons();
    }

    /// <summary>The switches that only mean something while sound is on.</summary>
    void ShowOthers(bool soundOn)
    {
        if (greyWhenSoundOff)
        {
            foreach (var o in new[] { commentatorButton, musicButton, volumeControl })
                if (o != null) SetAvailable(o, soundOn);
            return;
        }
        commentatorButton?.SetActive(soundOn);
        if (isSettingsScreen) musicButton?.SetActive(soundOn);
    }

    /// <summary>Greys a control and every button in it (they take no clicks or keys while grey).</summary>
    static void SetAvailable(SceneObject o, bool on)
    {
        foreach (var b in o.GetComponentsInChildren<UIButton>(includeInactive: true)) b.Interactable = on;
        foreach (var i in o.GetComponentsInChildren<UIImage>(includeInactive: true)) i.Color = i.Color.WithAlpha(on ? 1f : 0.45f);
        foreach (var t in o.GetComponentsInChildren<UIText>(includeInactive: true)) t.Color = t.Color.WithAlpha(on ? 1f : 0.45f);
    }

    /// <summary>The master-volume control, greyed with the others while sound is off.</summary>
    public SceneObject? volumeControl;

    void ShowIcons()
    {
        muteIcon?.SetActive(isMuted);
        muteOffIcon?.SetActive(!isMuted);
    }
}
