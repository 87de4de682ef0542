/*
 * Checks which line the announcer says for each game event, when it stays silent and how long it
 * lives. Make boots a headless game with one announcer, a scripted random source supplies the
 * draws, and the host's voice events show what was said. Time moves only through Frames and Wait,
 * so a routine that pauses before speaking needs a wait before the events are read. Reading the
 * events also clears them, so each read covers what was said since the one before.
 */
using System.Globalization;
using Dunkforge.Engine;

namespace Dunkforge.Game.Tests.Audio;

public class VoiceOversTests
{
    static (HeadlessHost hh, VoiceOvers vo) Make(Action<ISavedStore>? before = null)
    {
        var hh = AudioFixture.Boot();
        // Runs before the announcer is added, so that saved settings such as the commentator
        // switch are there when it starts.
        before?.Invoke(hh.Host.Store);
        var vo = AudioFixture.Add(hh, AudioObjects.AddAnnouncer);
        hh.Frames(1);
        // Drops the events of the start-up, leaving a test with just those it causes.
        hh.Host.Events.Drain();
        return (hh, vo);
    }

    /// <summary>Runs "Operation arg arg…" on the announcer; a routine is started the way a caller would.</summary>
    static void Run(VoiceOvers vo, string call)
    {
        var parts = call.Split(' ');
        // The method is found by name and argument count: "PlayMadeTwo 0 False" needs a
        // PlayMadeTwo with two parameters. Single throws on a misspelt name, and also on two
        // overloads of the same length.
        var method = typeof(VoiceOvers).GetMethods().Single(m => m.Name == parts[0] && m.GetParameters().Length == parts.Length - 1);
        // The invariant culture makes "4.1" parse alike on machines that use a decimal comma.
        var args = method.GetParameters().Select((p, i) => Convert.ChangeType(parts[i + 1], p.ParameterType, CultureInfo.InvariantCulture)).ToArray();
        var result = method.Invoke(vo, args);
        if (result is IEnumerator<Wait> routine) vo.StartRoutine(routine);
    }

    /// <summary>
    /// Columns are the call, the ranges it must ask for, the numbers handed back and the line
    /// expected, with null for silence. Ranges are written "min,max" and joined by ";", and each
    /// draw lies from min up to but not including max. For example "PlayShotTwo False 5 False" asks
    /// for -4,4 and then 0,100, and the draws 0 and 50 lead to FiresItUp02.
    /// </summary>
    public static TheoryData<string, string, int[], string?> Selections => new()
    {
        { "Play_HereIsTheTipoff01", "", [], "HereIsTheTipoff01" },
        { "PlayCurrentRound 1", "", [], "TheQuarterFinalsHaveBegun01" },
        { "PlayCurrentRound 2", "", [], "TheSemiFinalsHaveStarted01" },
        { "PlayCurrentRound 3", "", [], "TheChampionshipIsUnderway02" },
        { "PlayCurrentRound 4", "", [], null },
        { "PlayStartOfSecHalf 3", "", [], "FirstPlaceIsOnTheLine01" },
        { "PlayStartOfSecHalf 1", "0,3", [2], "TheSecHalfIsUnderway03" },
        { "PlayEndOfHalf", "0,2", [0], "ThatsTheEndOfTheFirstHalf03" },
        { "PlayEndOfHalf", "0,2", [1], "ThatsTheHalf01" },
        { "PlayTied", "0,2", [1], "WereAllTiedUp02" },
        { "PlayTied", "0,2", [0], "WereAllTiedUp01" },
        { "PlayOnePosGame", "", [], "ItsAOnePosGame01" },
        { "PlayGamePoint", "0,3", [0], "ItsGamePoint01" },
        { "PlayGamePoint", "0,3", [2], "NextBucketWins01" },
        { "Play_CanWinWithABucketHere01", "", [], "CanWinWithABucketHere01" },
        { "Play_AThreeHereWinsTheGame01", "", [], "AThreeHereWinsTheGame01" },
        { "PlayMadeThree 0", "4,7", [6], "PrettyShot01" },
        { "PlayMadeThree 0", "4,7", [4], "DownItGoes02" },
        { "PlayMadeThree 1", "1,5", [1], "ItsGood01" },
        { "PlayMadeThree 2", "0,2", [1], "ItsGood01" },
        { "PlayMadeThree 3", "0,1", [0], "ItRattlesIn01" },
        { "PlayMadeTwo 0 False", "6,9", [7], "NothingButNet02" },
        { "PlayMadeTwo 1 False", "3,7", [4], "ItsGood02" },
        { "PlayMadeTwo 2 False", "0,2", [1], "ItsGood01" },
        { "PlayMadeTwo 4 False", "0,1", [0], "ItRattlesIn01" },
        { "PlayMadeTwo 0 True", "5,7", [6], "ThatsTwo02" },
        { "PlayMadeDunk", "0,6", [2], "GreatFootwork02" },
        { "PlayMadeDunk", "0,6", [4], null },
        { "PlayMadeLayup", "0,6", [0], "LaysItIn01" },
        { "PlayMadeLayup", "0,6", [5], null },
        { "PlayShotThree True True", "0,6", [5], "ForTheWin02" },
        { "PlayShotThree True False", "-1,4", [-1], null },
        { "PlayShotThree True False", "-1,4", [1], "FiresForThree03" },
        { "PlayShotThree False False", "-4,4", [3], "FromDowntown02" },
        { "PlayShotThree False False", "-4,4", [-4], null },
        { "PlayShotTwo False 5 False", "-4,4;0,100", [0, 50], "FiresItUp02" },
        { "PlayShotTwo True 5 False", "0,4;0,100", [0, 49], "FiresItUp03" },
        { "PlayShotTwo True 5 False", "0,4", [3], null },
        { "PlayShotTwo True 5 True", "0,4", [3], "ForTheWin02" },
        { "PlayShotTwo False 7 False", "-5,5", [4], "FromMidRange01" },
        { "PlayShotTwo True 7 True", "0,5", [2], "ForTheWin01" },
        { "PlayShotTwo True 7 False", "0,5", [2], null },
        { "PlayShotTwo True 9 False", "", [], "SettlesForALongTwo02" },
        { "PlayShotTwo True 9 True", "0,5", [4], "FromMidRange01" },
        { "PlayShotTwo True 4.1 False", "", [], null },
        { "PlayShotLayup True 3 True", "0,7", [0], "ToTheBasket02" },
        { "PlayShotLayup True 3 False", "0,7", [0], "Layup01" },
        { "PlayShotLayup True 3 False", "0,7", [1], "Layup03" },
        { "PlayShotLayup True 3 True", "0,7", [1], "ToTheBasket03" },
        { "PlayShotLayup True 3 False", "0,7", [3], "ToTheBasket03" },
        { "PlayShotLayup True 3 False", "0,7", [6], null },
        { "PlayShotLayup True 2 False", "0,5", [0], "FromInThePaint01" },
        { "PlayShotLayup True 2 False", "0,5", [1], null },
        { "PlayShotLayup False 3 True", "", [], null },
        { "PlayBlocked True", "0,5", [3], "Rejected02" },
        { "PlayBlocked False", "0,5", [0], "Blocked01" },
        { "PlayTipped True", "0,2", [1], "GreatTiming04" },
        { "PlayTipped False", "0,2", [0], null },
        { "PlayStolen True False", "0,7", [6], "TakesItAway01" },
        { "PlayStolen True False", "0,7", [4], "HesGotIt01" },
        { "PlayStolen True True", "0,7", [4], null },
        { "PlayStolen True True", "0,7", [5], "SnagsTheBall01" },
        { "PlayStolen False False", "0,3", [2], "Stolen04" },
        { "PlayInterceptedShot True False", "0,3", [0], "HesGotIt01" },
        { "PlayInterceptedShot True True", "0,3", [0], null },
        { "PlayInterceptedShot True True", "0,3", [1], "SnagsTheBall01" },
        { "PlayInterceptedShot False True", "0,3", [1], "Blocked02" },
        { "PlayInterceptedShot False False", "0,3", [2], "TakesItAway01" },
        { "PlayGetsRebound", "", [], "GrabsTheRebound01" },
        { "PlayNotEvenClose", "", [], "NotEvenClose02" },
        { "PlayPumpFakes", "0,2", [1], "PumpFakes04" },
        { "PlayCrossesOver", "0,2", [0], "CrossesOver01" },
        { "PlayBothTeamsTired", "0,2", [1], "BothTeamsLookExhausted03" },
        { "PlayEndOfGame False", "", [], "ThatsTheEndOfTheGame03" },
        { "PlayEndOfGame True", "0,4", [0], "ThatGoesInForTheWin01" },
        { "PlayEndOfGame True", "0,4", [2], "ItsGoodForTheWin02" },
        { "PlayEndOfGame True", "0,4", [3], null },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void EachEventChoosesItsLineFromItsRange(string call, string ranges, int[] draws, string? line)
    {
        var (hh, vo) = Make();
        var rnd = new ScriptedRandom(draws);
        // Set after Make, so nothing drawn during start-up can use up the script.
        hh.Host.Random = rnd;
        Run(vo, call);
        // Long enough for a routine that pauses first to wake and speak.
        hh.Wait(0.9);
        // Comparing the ranges catches a change in the odds even when the scripted draw still
        // picks the same line.
        Assert.Equal(ranges, string.Join(";", rnd.Ranges));
        // A number left over would mean the call drew less often than the row says.
        Assert.Empty(rnd.Next);
        var said = AudioFixture.Voices(hh);
        if (line == null) Assert.Empty(said); else Assert.Equal([line], said);
    }

    [Theory]
    [InlineData(0, "ItsGood01")]
    [InlineData(1, "ItsGood02")]
    [InlineData(2, "ItsGoodForTheWin02")]
    [InlineData(3, "DownItGoes01")]
    [InlineData(4, null)]
    public void AWinAfterAForTheWinCallHasItsOwnLines(int draw, string? line)
    {
        var (hh, vo) = Make();
        // The 4 goes to the shot call and picks ForTheWin01; the second number is kept for the end
        // of the game.
        var rnd = new ScriptedRandom(4, draw);
        hh.Host.Random = rnd;
        Run(vo, "PlayShotThree True True");
        hh.Wait(0.3);
        Assert.Equal(["ForTheWin01"], AudioFixture.Voices(hh));
        Assert.True(vo.justSaidForTheWin);
        // Lets the first line finish, so that it cannot block the closing one.
        hh.Wait(2);
        vo.PlayEndOfGame(true);
        // The second range is 0,5 here, while a win without the earlier call draws from 0,4 as
        // listed in Selections. The flag therefore switches to another set of lines, not just
        // another draw.
        Assert.Equal("0,6;0,5", string.Join(";", rnd.Ranges));
        var said = AudioFixture.Voices(hh);
        if (line == null) Assert.Empty(said); else Assert.Equal([line], said);
        // The game counts as over even for draw 4, where nothing is said.
        Assert.True(vo.gameIsOver);
    }

    [Fact]
    public void AShotReleaseClearsTheForTheWinFlagAtOnce()
    {
        var (hh, vo) = Make();
        vo.justSaidForTheWin = true;
        // For this layup a draw of 6 says nothing, as Selections shows, so the flag is cleared
        // without a line being spoken.
        hh.Host.Random = new ScriptedRandom(6);
        vo.PlayShotLayup(true, 3f, false);
        Assert.False(vo.justSaidForTheWin);
        vo.justSaidForTheWin = true;
        // No frame runs before the next check, so the routine has to clear the flag ahead of its
        // first pause. Clearing it later would let an old "for the win" call affect a basket that
        // follows at once.
        vo.StartRoutine(vo.PlayShotTwo(true, 3f, false));
        Assert.False(vo.justSaidForTheWin);
    }

    /// <summary>
    /// Columns are the call, the name of the announcer's public timer field, which the test reads
    /// by reflection, and the cooldown in seconds.
    /// </summary>
    public static TheoryData<string, string, float> Cooldowns => new()
    {
        { "PlayGetsRebound", "GetsRebound_Timer", 10f },
        { "PlayNotEvenClose", "NotEvenClose_Timer", 10f },
        { "PlayPumpFakes", "PumpFakes_Timer", 10f },
        { "PlayCrossesOver", "CrossesOver_Timer", 10f },
        { "PlayBothTeamsTired", "BothTeamsLookExhausted_Timer", 30f },
        { "PlayShotTwo True 9 False", "SettlesForALongTwo_Timer", 45f },
        { "PlayTied", "WereAllTiedUp_Timer", 20f },
        { "PlayOnePosGame", "ItsAOnePosGame_Timer", 20f },
    };

    [Theory]
    [MemberData(nameof(Cooldowns))]
    public void ATopicIsNotRepeatedBeforeItsCooldownEnds(string call, string field, float seconds)
    {
        var (hh, vo) = Make();
        // Three zeros cover one draw for each of the three calls; topics that draw nothing leave
        // them unused.
        hh.Host.Random = new ScriptedRandom(0, 0, 0);
        var cooldown = typeof(VoiceOvers).GetField(field)!;
        Run(vo, call);
        hh.Wait(0.3);
        Assert.Single(AudioFixture.Voices(hh));
        // The timer counts down, and the 0.3 s already waited has come off it; the margin of 0.4
        // leaves room for frame steps.
        Assert.InRange((float)cooldown.GetValue(vo)!, seconds - 0.4f, seconds);

        // For a cooldown of 10 s this puts the second call at about 9.3 s, still inside it, and
        // the third at about 10.6 s, just past it.
        hh.Wait(seconds - 1f);
        Run(vo, call);
        hh.Wait(0.3);
        Assert.Empty(AudioFixture.Voices(hh));

        hh.Wait(1f);
        Run(vo, call);
        hh.Wait(0.3);
        Assert.Single(AudioFixture.Voices(hh));
    }

    [Fact]
    public void AtListenerVolumeZeroNothingPlaysAndNoSuccessCooldownIsSet()
    {
        var (hh, vo) = Make();
        hh.Host.Audio.MasterVolume = 0f;
        hh.Host.Random = new ScriptedRandom(0, 0, 0);
        vo.PlayGetsRebound();
        vo.PlayNotEvenClose();
        vo.PlayPumpFakes();
        vo.PlayCrossesOver();
        vo.PlayBothTeamsTired();
        Assert.False(vo.Play_ItsGood01());
        Assert.Empty(AudioFixture.Voices(hh));
        // These timers start when a line is really said. If a silent call started them, the topic
        // would stay blocked after the volume was turned up again.
        Assert.Equal(0f, vo.GetsRebound_Timer);
        Assert.Equal(0f, vo.NotEvenClose_Timer);
        Assert.Equal(0f, vo.PumpFakes_Timer);
        Assert.Equal(0f, vo.CrossesOver_Timer);
        Assert.Equal(0f, vo.BothTeamsLookExhausted_Timer);
        // The timer holds the speaking time left, so a line that was refused must not add to it.
        Assert.Equal(0f, vo.timer);
    }

    [Fact]
    public void TiedSetsItsCooldownEvenWhenItsLineIsDropped()
    {
        var (hh, vo) = Make();
        hh.Host.Random = new ScriptedRandom(0);
        Assert.True(vo.Play_HereIsTheTipoff01());
        // PlayTied sleeps until the current line is over plus a quarter of a second, and this is
        // the moment it will wake.
        float wait = vo.timer + 0.25f;
        vo.StartRoutine(vo.PlayTied());
        // Another line takes the microphone just before the routine wakes.
        hh.Wait(wait - 0.1f);
        // The tip-off line ended about 0.15 s ago, so the microphone is free and this line can
        // take it. The routine wakes 0.1 s later, finds it busy and drops its own line.
        Assert.True(vo.Play_ItsGood01());
        hh.Wait(0.3);
        Assert.Equal(["HereIsTheTipoff01", "ItsGood01"], AudioFixture.Voices(hh));
        // The cooldown began when the routine woke, about 0.2 s ago, although the tied line was
        // not heard.
        Assert.InRange(vo.WereAllTiedUp_Timer, 19f, 20f);
    }

    [Fact]
    public void SecondHalfLineWaitsForTheLineInProgressInsteadOfTalkingOverIt()
    {
        var (hh, vo) = Make();
        // Draw 1 selects TheSecHalfIsUnderway02, the line expected further down.
        hh.Host.Random = new ScriptedRandom(1);
        Assert.True(vo.Play_TheChampionshipIsUnderway02());
        float speech = vo.timer;
        hh.Wait(0.3);
        vo.PlayStartOfSecHalf(1);
        Assert.True(vo.timer > 0f);
        var first = AudioFixture.Events(hh, "voice");
        Assert.Single(first);
        // With 0.3 s of the first line already gone, this runs about 0.3 s past its end, which is
        // enough for the waiting line to start.
        hh.Wait(speech);
        var next = AudioFixture.Events(hh, "voice");
        Assert.Equal("TheSecHalfIsUnderway02", Assert.Single(next)["name"]);
        // The start of the first line plus its length is the earliest time allowed; the
        // millisecond absorbs rounding.
        Assert.True(next[0].T >= first[0].T + Convert.ToDouble(first[0]["seconds"]) - 1e-3);
    }

    [Fact]
    public void NoTwoLinesEverOverlap()
    {
        var (hh, vo) = Make();
        // The fixed seed repeats the same order of calls and the same gaps in each run, so a
        // failure can be traced.
        var r = new Random(7);
        // PlayEndOfGame has to stay out of this list: the announcer leaves four seconds after it,
        // and the later steps would have nobody to speak.
        string[] calls =
        [
            "Play_HereIsTheTipoff01", "PlayStartOfSecHalf 1", "PlayStartOfSecHalf 3", "PlayEndOfHalf", "PlayTied", "PlayOnePosGame",
            "PlayGamePoint", "PlayMadeThree 0", "PlayMadeTwo 1 False", "PlayMadeDunk", "PlayMadeLayup", "PlayShotThree True False",
            "PlayShotTwo True 6 False", "PlayShotLayup True 3 True", "PlayBlocked True", "PlayTipped True", "PlayStolen True False",
            "PlayInterceptedShot False False", "PlayGetsRebound", "PlayNotEvenClose", "PlayPumpFakes", "PlayCrossesOver", "PlayBothTeamsTired",
        ];
        var said = new List<HostEvent>();
        for (int step = 0; step < 600; step++)
        {
            // Starts zero, one or two calls in the same frame, then lets 1 to 39 frames pass, so
            // calls land both in silence and in the middle of a line.
            for (int k = r.Next(0, 3); k > 0; k--) Run(vo, calls[r.Next(calls.Length)]);
            hh.Frames(r.Next(1, 40));
            Assert.InRange(hh.Host.Audio.CountOf(MixRole.Voice), 0, 1);
            said.AddRange(AudioFixture.Events(hh, "voice"));
        }
        // Without this the test would pass with an announcer that hardly speaks.
        Assert.True(said.Count > 100, $"only {said.Count} lines were said");
        for (int i = 1; i < said.Count; i++)
        {
            // The count above sees only the end of each step; comparing start and end times also
            // finds overlaps between those moments.
            double end = said[i - 1].T + Convert.ToDouble(said[i - 1]["seconds"]);
            // A basket's call may cut in over another kind of line: that line stops, so they still do not overlap.
            if (AnnouncerRotation.KindOf((string)said[i]["name"]!) == LineKind.Score
                && AnnouncerRotation.KindOf((string)said[i - 1]["name"]!) != LineKind.Score) continue;
            Assert.True(said[i].T >= end - 1e-3, $"{said[i]["name"]} at {said[i].T} starts before {said[i - 1]["name"]} ends at {end}");
        }
    }

    [Fact]
    public void MuteRulesFollowTheUsersSwitch()
    {
        var (hh, vo) = Make(store => store.SetInt("COMMENTATOR_OFF", 1));
        Assert.True(vo.isMuted);
        // UnMute reads the saved switch again, so it cannot override a user who turned the
        // commentator off.
        vo.UnMute();
        Assert.True(vo.isMuted);
        Assert.False(vo.Play_ItsGood01());

        hh.Host.Store.SetInt("COMMENTATOR_OFF", 0);
        vo.UnMute();
        Assert.True(vo.Play_ItsGood01());
        // Lets ItsGood01 finish, so the refusal below comes from the mute and not from a line in
        // progress.
        hh.Wait(2);
        vo.Mute();
        Assert.False(vo.Play_ItsGood02());
        Assert.Equal(["ItsGood01"], AudioFixture.Voices(hh));
    }

    [Fact]
    public void OneAnnouncerIsKeptAndLeavesFourSecondsAfterTheGame()
    {
        var (hh, vo) = Make();
        // A second announcer added during a match gives way to the first, which also has to
        // survive the scene change that follows.
        AudioFixture.Add(hh, AudioObjects.AddAnnouncer);
        hh.Host.Scenes.LoadNow("SoundCheck");
        hh.Frames(2);
        Assert.Same(vo, Assert.Single(hh.Host.FindComponents<VoiceOvers>()));

        // Draw 3 is the silent ending of a win, so the four seconds count from the call and not
        // from the end of a line.
        hh.Host.Random = new ScriptedRandom(3);
        vo.PlayEndOfGame(true);
        // 3.9 s and then 0.2 s more put one check on each side of the four seconds.
        hh.Wait(3.9);
        Assert.False(vo.IsDestroyed);
        hh.Wait(0.2);
        Assert.True(vo.IsDestroyed);
        // A reference left behind here would make the next announcer look like a duplicate.
        Assert.Null(VoiceOvers.GetInstance());

        var next = AudioFixture.Add(hh, AudioObjects.AddAnnouncer);
        Assert.Same(next, VoiceOvers.GetInstance());
    }

    [Fact]
    public void ANewMatchAnnouncerReplacesOneThatIsOnlyFinishingItsLastLine()
    {
        var (hh, vo) = Make();
        vo.PlayEndOfGame(false);
        // One of the four seconds has passed, so the old announcer is still there when the new one
        // arrives. Unlike a duplicate in mid-match, the newcomer wins, because the old one's game
        // is over.
        hh.Wait(1);
        var next = AudioFixture.Add(hh, AudioObjects.AddAnnouncer);
        hh.Frames(1);
        Assert.True(vo.IsDestroyed);
        Assert.False(next.IsDestroyed);
        Assert.Same(next, VoiceOvers.GetInstance());
        // The flag belongs to one announcer; carried over, it would mark the new match as
        // finished.
        Assert.False(next.gameIsOver);
    }

    [Fact]
    public void EveryLineIsShippedWithItsCaption()
    {
        var (hh, vo) = Make();
        var clips = vo.AllClips().ToList();
        Assert.Equal(70, clips.Count);
        Assert.All(clips, c => Assert.NotNull(c));
        foreach (var clip in clips)
        {
            Assert.InRange(VoiceBank.SpeechLength(clip!), 0.3f, 3.5f);
            var term = VoiceLines.TermOf(clip!.Name);
            // A caption equal to its term would be the bare key and not a translation.
            Assert.NotEqual(term, clip.Caption);
            Assert.True(Localization.Has(term));
            // Asks for at least one Chinese character, so a caption left wholly in English fails.
            Assert.Contains(clip.Caption!, c => c >= '\u4e00' && c <= '\u9fff');
        }
        Assert.True(vo.Play_HereIsTheTipoff01());
        Assert.Equal("跳球开始！", vo.Caption);
        var e = Assert.Single(AudioFixture.Events(hh, "voice"));
        // The event must carry the same caption as the announcer, since it reports the line on its
        // own.
        Assert.Equal("跳球开始！", e["caption"]);
    }
}
