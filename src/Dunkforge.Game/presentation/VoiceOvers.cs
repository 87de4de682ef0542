using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The play-by-play announcer. Match events ask for a line; this picks one of several (or none) and plays it
/// on its own audio source, never two at once: a line holds the microphone until its speech has ended.
/// Topics have cooldowns so the announcer does not repeat itself. It can be switched off by the user
/// ("COMMENTATOR_OFF") and is muted in the tutorial and in practice.
/// One announcer lives across scene loads (so a game's last line finishes on the results screen); it leaves
/// 4 s after the end of a game.
/// </summary>
public partial class VoiceOvers : Component
{
    public const string TAG = "VoiceOvers";
    public const string COMMENTATOR_OFF = SoundKeys.COMMENTATOR_OFF;
    /// <summary>The shooter's distances (horizontal units to the hoop) that the shot lines follow: the shooter's own.</summary>
    public static float LAYUP_DISTANCE => Shooter.LAYUP_DISTANCE;
    public static float THREEPOINT_DISTANCE => Shooter.THREEPOINT_DISTANCE;
    /// <summary>Seconds the announcer stays after the end of a game.</summary>
    public const float GAME_OVER_LINGER = 4f;

    public static VoiceOvers? instance { get => GameApp.State.Sounds.voiceOvers; set => GameApp.State.Sounds.voiceOvers = value; }

    public AudioSource? audioS;
    /// <summary>Seconds until another line may start: a line sets it to its length − 0.5 (its speech).</summary>
    public float timer;
    public float BothTeamsLookExhausted_Timer, PumpFakes_Timer, CrossesOver_Timer, WereAllTiedUp_Timer,
        ItsAOnePosGame_Timer, GetsRebound_Timer, NotEvenClose_Timer, SettlesForALongTwo_Timer;
    /// <summary>A for-the-win line was chosen at the last shot release.</summary>
    public bool justSaidForTheWin;
    public bool isMuted;
    public bool gameIsOver;
    public float gameOverTimer;
    public float timeout = 1.1f;
    /// <summary>Caption of the last line started (shown while <see cref="timer"/> runs).</summary>
    public string currentCaption = "";
    /// <summary>What the announcer has said lately, so that it varies.</summary>
    public readonly AnnouncerRotation rotation = new();
    /// <summary>The kind of the line last started.</summary>
    public LineKind currentKind;

    /// <summary>The caption to show now: the line being spoken, or "".</summary>
    public string Caption => timer > 0f ? currentCaption : "";

    public static VoiceOvers? GetInstance() => instance != null && !instance.IsDestroyed ? instance : null;

    protected override void Created()
    {
        var twin = GetInstance();
        if (twin != null && twin != this)
        {
            // The last game's announcer may still be finishing its last line: the new match gets a fresh one.
            if (twin.gameIsOver) Destroy(twin.Object);
            else { Destroy(Object); return; }
        }
        Object.Tag = TAG;
        Object.KeepAlive();
        instance = this;
        audioS ??= GetComponent<AudioSource>();
        if (Store.GetInt(COMMENTATOR_OFF) == 1) isMuted = true;
        LoadClips();
    }

    protected override void Started()
    {
        audioS ??= GetComponent<AudioSource>();
        if (Store.GetInt(COMMENTATOR_OFF) == 1) isMuted = true;
    }

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void Frame(float dt)
    {
        // The microphone follows the sound itself, which plays in real time whatever the game speed.
        float real = Time.UnscaledDeltaTime;
        if (timer > 0f) timer -= real;
        if (BothTeamsLookExhausted_Timer > 0f) BothTeamsLookExhausted_Timer -= dt;
        if (PumpFakes_Timer > 0f) PumpFakes_Timer -= dt;
        if (CrossesOver_Timer > 0f) CrossesOver_Timer -= dt;
        if (WereAllTiedUp_Timer > 0f) WereAllTiedUp_Timer -= dt;
        if (ItsAOnePosGame_Timer > 0f) ItsAOnePosGame_Timer -= dt;
        if (GetsRebound_Timer > 0f) GetsRebound_Timer -= dt;
        if (NotEvenClose_Timer > 0f) NotEvenClose_Timer -= dt;
        if (SettlesForALongTwo_Timer > 0f) SettlesForALongTwo_Timer -= dt;
        if (gameIsOver)
        {
            gameOverTimer += real;
            if (gameOverTimer > GAME_OVER_LINGER) Destroy(Object);
        }
    }

    /// <summary>
    /// Plays a line once and returns true; plays nothing and returns false when muted, when the listener
    /// volume is 0, without an audio source or a clip, or while another line still holds the microphone (a
    /// basket's call takes it over). What is said follows <see cref="rotation"/>: a clip said within 30 s gives
    /// way to a variant, and the shot-release lines rest between one another.
    /// </summary>
    public virtual bool PlaySound(AudioClip? clip)
    {
        audioS ??= GetComponent<AudioSource>();
        if (isMuted || Host.Audio.MasterVolume <= 0f || audioS == null || clip == null) return false;
        // A basket's call cuts in over any other line; every other line waits for the microphone.
        var kind = AnnouncerRotation.KindOf(clip.Name);
        if (timer > 0f && (kind != LineKind.Score || currentKind == LineKind.Score)) return false;
        var chosen = rotation.Choose(clip.Name, Time.RealSeconds);
        if (chosen == null) return false;
        if (chosen != clip.Name) clip = Line(chosen) ?? clip;
        rotation.Said(clip.Name, Time.RealSeconds);
        currentKind = kind;
        audioS.Priority = kind == LineKind.Score ? 3 : 1;
        timer = clip.Length - VoiceBank.TAIL_SECONDS;
        clip.Caption = VoiceLines.CaptionOf(clip.Name);
        currentCaption = clip.Caption;
        audioS.Loop = false;
        audioS.Clip = clip;
        audioS.Play();
        Host.Events.Add("voice", "name", clip.Name, "caption", currentCaption, "seconds", Math.Round(VoiceBank.SpeechLength(clip), 3));
        VoiceCaption.Show(Host, clip.Name, clip.Length);
        return true;
    }

    public virtual void Mute() => isMuted = true;

    /// <summary>Unmutes unless the user switched the announcer off.</summary>
    public virtual void UnMute()
    {
        if (Store.GetInt(COMMENTATOR_OFF) != 1) isMuted = false;
    }

    // ------------------------------------------------------------------ game flow

    public virtual void PlayCurrentRound(int round)
    {
        switch (round)
        {
            case 1: Play_TheQuarterFinalsHaveBegun01(); break;
            case 2: Play_TheSemiFinalsHaveStarted01(); break;
            case 3: Play_TheChampionshipIsUnderway02(); break;
        }
    }

    /// <summary>
    /// The second half's opening line. It is chosen now; when a line is still being spoken it waits for the
    /// end of that line instead of talking over it, and then takes the microphone before any other line.
    /// </summary>
    public virtual void PlayStartOfSecHalf(int round)
    {
        AudioClip? clip;
        if (round == 3) clip = FirstPlaceIsOnTheLine01;
        else
        {
            int r = Random.Range(0, 3);
            clip = r == 0 ? TheSecHalfIsUnderway01 : r == 1 ? TheSecHalfIsUnderway02 : TheSecHalfIsUnderway03;
        }
        if (timer <= 0f) PlaySound(clip);
        else StartRoutine(Line(LineRoutine.What.WhenFree).With(clip));
    }

    // ------------------------------------------------------------------ the lines' routines

    readonly RoutinePool<LineRoutine> lines = new();

    LineRoutine Line(LineRoutine.What what)
    {
        var r = lines.Take();
        r.owner = this;
        r.what = what;
        return r;
    }

    /// <summary>
    /// The announcer's waiting lines (a score situation, a made basket, a shot release, a line held for the microphone)
    /// as one kept routine each, reused line after line: a match makes no new ones.
    /// </summary>
    sealed class LineRoutine : ReusableRoutine
    {
        public enum What { WhenFree, Tied, OnePosGame, GamePoint, MadeThree, MadeTwo, ShotThree, ShotTwo }

        internal VoiceOvers owner = null!;
        internal What what;
        AudioClip? clip;
        int count;
        bool a, b;
        float distance;

        public LineRoutine With(AudioClip? c) { clip = c; return this; }
        public LineRoutine With(int n) { count = n; return this; }
        public LineRoutine With(int n, bool flag) { count = n; a = flag; return this; }
        public LineRoutine With(bool first, bool second, float d = 0f) { a = first; b = second; distance = d; return this; }

        protected override bool Next()
        {
            var vo = owner;
            switch (what)
            {
                case What.WhenFree:
                    // Waits out the line being spoken, however many times another one takes the microphone first.
                    if (vo.timer > 0f) return Yield(Wait.Until(vo.MicrophoneFree), 1);
                    vo.PlaySound(clip);
                    return false;
                case What.Tied:
                    if (Step == 0 && vo.timer > 0f) return Yield(Wait.Seconds(vo.timer + 0.25f), 1);
                    if (vo.WereAllTiedUp_Timer > 0f) return false;
                    if (vo.Random.Range(0, 2) == 1) vo.Play_WereAllTiedUp02();
                    else vo.Play_WereAllTiedUp01();
                    vo.WereAllTiedUp_Timer = 20f;
                    return false;
                case What.OnePosGame:
                    if (Step == 0 && vo.timer > 0f) return Yield(Wait.Seconds(vo.timer + 0.25f), 1);
                    if (vo.ItsAOnePosGame_Timer > 0f) return false;
                    vo.Play_ItsAOnePosGame01();
                    vo.ItsAOnePosGame_Timer = 20f;
                    return false;
                case What.GamePoint:
                    if (Step == 0 && vo.timer > 0f) return Yield(Wait.Seconds(vo.timer + 0.25f), 1);
                    if (vo.Random.Range(0, 3) == 0) vo.Play_ItsGamePoint01();
                    else vo.Play_NextBucketWins01();
                    return false;
                case What.MadeThree:
                    if (Step == 0 && vo.timer > 0f) return Yield(Wait.Seconds(0.65f), 1);
                    vo.SayMadeThree(count);
                    return false;
                case What.MadeTwo:
                    if (Step == 0 && vo.timer > 0f) return Yield(Wait.Seconds(0.5f), 1);
                    vo.SayMadeTwo(count, a);
                    return false;
                case What.ShotThree:
                    if (Step == 0) { vo.justSaidForTheWin = false; return Yield(Wait.Seconds(0.15f), 1); }
                    vo.SayShotThree(a, b);
                    return false;
                case What.ShotTwo:
                    if (Step == 0) { vo.justSaidForTheWin = false; return Yield(Wait.Seconds(0.15f), 1); }
                    vo.SayShotTwo(a, distance, b);
                    return false;
            }
            return false;
        }

        protected override void Ended() { clip = null; owner = null!; }
    }

    Func<bool>? microphoneFree;
    Func<bool> MicrophoneFree => microphoneFree ??= () => timer <= 0f;

    public virtual void PlayEndOfHalf()
    {
        if (Random.Range(0, 2) == 0) Play_ThatsTheEndOfTheFirstHalf03();
        else Play_ThatsTheHalf01();
    }

    // ------------------------------------------------------------------ score situation (routines)

    public virtual IEnumerator<Wait> PlayTied() => Line(LineRoutine.What.Tied);

    public virtual IEnumerator<Wait> PlayOnePosGame() => Line(LineRoutine.What.OnePosGame);

    public virtual IEnumerator<Wait> PlayGamePoint() => Line(LineRoutine.What.GamePoint);

    // ------------------------------------------------------------------ made baskets

    public virtual IEnumerator<Wait> PlayMadeThree(int numRimHits) => Line(LineRoutine.What.MadeThree).With(numRimHits);

    void SayMadeThree(int numRimHits)
    {
        int r = numRimHits switch
        {
            0 => Random.Range(4, 7),
            1 => Random.Range(1, 5),
            2 => Random.Range(0, 2),
            _ => Random.Range(0, 1),
        };
        switch (r)
        {
            case 0: Play_ItRattlesIn01(); break;
            case 1: Play_ItsGood01(); break;
            case 2: Play_ItsGood02(); break;
            case 3: Play_DownItGoes01(); break;
            case 4: Play_DownItGoes02(); break;
            case 5: Play_NothingButNet02(); break;
            case 6: Play_PrettyShot01(); break;
        }
    }

    public virtual IEnumerator<Wait> PlayMadeTwo(int numRimHits, bool wasBlocked) => Line(LineRoutine.What.MadeTwo).With(numRimHits, wasBlocked);

    void SayMadeTwo(int numRimHits, bool wasBlocked)
    {
        int r = wasBlocked ? Random.Range(5, 7) : numRimHits switch
        {
            0 => Random.Range(6, 9),
            1 => Random.Range(3, 7),
            2 => Random.Range(0, 2),
            _ => Random.Range(0, 1),
        };
        switch (r)
        {
            case 0: Play_ItRattlesIn01(); break;
            case 1: Play_ItsGood01(); break;
            case 2: Play_DownItGoes01(); break;
            case 3: Play_DownItGoes02(); break;
            case 4: Play_ItsGood02(); break;
            case 5: Play_ThatsTwo01(); break;
            case 6: Play_ThatsTwo02(); break;
            case 7: Play_NothingButNet02(); break;
            case 8: Play_PrettyShot01(); break;
        }
    }

    public virtual void PlayMadeDunk()
    {
        switch (Random.Range(0, 6))
        {
            case 0: Play_ThatsTwo01(); break;
            case 1: Play_ThatsTwo02(); break;
            case 2: Play_GreatFootwork02(); break;
            case 3: Play_GetsItToGo02(); break;
        }
    }

    public virtual void PlayMadeLayup()
    {
        switch (Random.Range(0, 6))
        {
            case 0: Play_LaysItIn01(); break;
            case 1: Play_GetsItToGo02(); break;
            case 2: Play_GreatFootwork02(); break;
            case 3: Play_ItsGood01(); break;
            case 4: Play_ThatsTwo01(); break;
        }
    }

    // ------------------------------------------------------------------ shot releases

    public virtual IEnumerator<Wait> PlayShotThree(bool isUser, bool forTheWin) => Line(LineRoutine.What.ShotThree).With(isUser, forTheWin);

    void SayShotThree(bool isUser, bool forTheWin)
    {
        // Negative draws say nothing, so the computer's threes are announced less often.
        int r = forTheWin ? Random.Range(0, 6) : isUser ? Random.Range(-1, 4) : Random.Range(-4, 4);
        switch (r)
        {
            case 0: Play_FiresForThree01(); break;
            case 1: Play_FiresForThree03(); break;
            case 2: case 3: Play_FromDowntown02(); break;
            case 4: Play_ForTheWin01(); justSaidForTheWin = true; break;
            case 5: Play_ForTheWin02(); justSaidForTheWin = true; break;
        }
    }

    public virtual IEnumerator<Wait> PlayShotTwo(bool isUser, float distance, bool forTheWin) => Line(LineRoutine.What.ShotTwo).With(isUser, forTheWin, distance);

    void SayShotTwo(bool isUser, float distance, bool forTheWin)
    {
        if (distance <= LAYUP_DISTANCE + 2f) return;
        if (distance > THREEPOINT_DISTANCE - 1.5f && !forTheWin)
        {
            if (SettlesForALongTwo_Timer <= 0f && Play_SettlesForALongTwo02()) SettlesForALongTwo_Timer = 45f;
            return;
        }
        bool far = distance > THREEPOINT_DISTANCE - 4f;
        int lo = isUser ? 0 : far ? -5 : -4;
        int hi = far ? 5 : 4;
        int r = Random.Range(lo, hi);
        if (r == 0)
        {
            if (Random.Range(0, 100) >= 50) Play_FiresItUp02();
            else Play_FiresItUp03();
        }
        else if (r == 2 && forTheWin) { Play_ForTheWin01(); justSaidForTheWin = true; }
        else if (r == 3 && forTheWin) { Play_ForTheWin02(); justSaidForTheWin = true; }
        else if (r == 4) Play_FromMidRange01();
    }

    public virtual void PlayShotLayup(bool isUser, float distance, bool dunkTriggered)
    {
        justSaidForTheWin = false;
        if (!isUser) return;
        if (distance > LAYUP_DISTANCE)
        {
            switch (Random.Range(0, 7))
            {
                case 0: if (dunkTriggered) Play_ToTheBasket02(); else Play_Layup01(); break;
                case 1: if (dunkTriggered) Play_ToTheBasket03(); else Play_Layup03(); break;
                case 2: Play_ToTheBasket02(); break;
                case 3: Play_ToTheBasket03(); break;
            }
        }
        else if (Random.Range(0, 5) == 0) Play_FromInThePaint01();
    }

    // ------------------------------------------------------------------ defence and the rest

    public virtual void PlayBlocked(bool isUser)
    {
        switch (Random.Range(0, 5))
        {
            case 0: Play_Blocked01(); break;
            case 1: Play_Blocked02(); break;
            case 2: Play_Rejected01(); break;
            case 3: Play_Rejected02(); break;
            case 4: Play_Rejected03(); break;
        }
    }

    public virtual void PlayTipped(bool isUser)
    {
        int r = Random.Range(0, 2);
        if (!isUser) return;
        if (r == 0) Play_GreatTiming03();
        else Play_GreatTiming04();
    }

    public virtual void PlayStolen(bool isUser, bool isFemale)
    {
        int r = isUser ? Random.Range(0, 7) : Random.Range(0, 3);
        switch (r)
        {
            case 0: Play_Stolen01(); break;
            case 1: Play_Stolen02(); break;
            case 2: Play_Stolen04(); break;
            case 3: Play_GetsTheSteal02(); break;
            case 4: if (!isFemale) Play_HesGotIt01(); break;
            case 5: Play_SnagsTheBall01(); break;
            case 6: Play_TakesItAway01(); break;
        }
    }

    public virtual void PlayInterceptedShot(bool isUser, bool isFemale)
    {
        int r = Random.Range(0, 3);
        if (isUser)
        {
            if (r == 0) { if (!isFemale) Play_HesGotIt01(); }
            else if (r == 1) Play_SnagsTheBall01();
            else Play_TakesItAway01();
        }
        else
        {
            if (r == 0) Play_Blocked01();
            else if (r == 1) Play_Blocked02();
            else Play_TakesItAway01();
        }
    }

    public virtual void PlayGetsRebound()
    {
        if (GetsRebound_Timer <= 0f && Play_GrabsTheRebound01()) GetsRebound_Timer = 10f;
    }

    public virtual void PlayNotEvenClose()
    {
        if (NotEvenClose_Timer <= 0f && Play_NotEvenClose02()) NotEvenClose_Timer = 10f;
    }

    public virtual void PlayPumpFakes()
    {
        if (PumpFakes_Timer > 0f) return;
        bool said = Random.Range(0, 2) == 0 ? Play_PumpFakes01() : Play_PumpFakes04();
        if (said) PumpFakes_Timer = 10f;
    }

    public virtual void PlayCrossesOver()
    {
        if (CrossesOver_Timer > 0f) return;
        bool said = Random.Range(0, 2) == 0 ? Play_CrossesOver01() : Play_CrossesOver03();
        if (said) CrossesOver_Timer = 10f;
    }

    public virtual void PlayBothTeamsTired()
    {
        if (BothTeamsLookExhausted_Timer > 0f) return;
        bool said = Random.Range(0, 2) == 0 ? Play_BothTeamsLookExhausted01() : Play_BothTeamsLookExhausted03();
        if (said) BothTeamsLookExhausted_Timer = 30f;
    }

    public virtual void PlayEndOfGame(bool userWon)
    {
        if (!userWon) Play_ThatsTheEndOfTheGame03();
        else if (justSaidForTheWin)
        {
            switch (Random.Range(0, 5))
            {
                case 0: Play_ItsGood01(); break;
                case 1: Play_ItsGood02(); break;
                case 2: Play_ItsGoodForTheWin02(); break;
                case 3: Play_DownItGoes01(); break;
            }
        }
        else
        {
            switch (Random.Range(0, 4))
            {
                case 0: Play_ThatGoesInForTheWin01(); break;
                case 1: Play_ItsGoodForTheWin01(); break;
                case 2: Play_ItsGoodForTheWin02(); break;
            }
        }
        gameIsOver = true;
    }
}
