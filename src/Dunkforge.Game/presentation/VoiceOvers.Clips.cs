/*
 * Holds the announcer's recorded lines and the calls that play them, as part of the partial class
 * VoiceOvers. Each line is an AudioClip field whose name is also the key LoadClips passes through
 * Line to VoiceBank when the field is empty. A Play_ method hands the field's current clip to
 * PlaySound and returns its bool, so LoadClips has to run before a field the scene left empty has
 * anything to play. The fields, the Play_ methods, LoadClips and AllClips list the same 70 clips
 * in the same order, so adding or removing a line means changing all four.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

// The announcer's clip fields and one Play_ operation per clip.
public partial class VoiceOvers
{
    /// <summary>"Here is the tip-off!"</summary>
    public AudioClip? HereIsTheTipoff01;
    /// <summary>"The quarter finals have begun!"</summary>
    public AudioClip? TheQuarterFinalsHaveBegun01;
    /// <summary>"The semi finals have started!"</summary>
    public AudioClip? TheSemiFinalsHaveStarted01;
    /// <summary>"The championship is underway!"</summary>
    public AudioClip? TheChampionshipIsUnderway02;
    /// <summary>"It rattles in!"</summary>
    public AudioClip? ItRattlesIn01;
    /// <summary>"That goes in for the win!"</summary>
    public AudioClip? ThatGoesInForTheWin01;
    /// <summary>"It's good for the win!"</summary>
    public AudioClip? ItsGoodForTheWin01;
    /// <summary>"It's good, for the win!"</summary>
    public AudioClip? ItsGoodForTheWin02;
    /// <summary>"That's the end of the game."</summary>
    public AudioClip? ThatsTheEndOfTheGame03;
    /// <summary>"That's the end of the first half!"</summary>
    public AudioClip? ThatsTheEndOfTheFirstHalf03;
    /// <summary>"That's the half!"</summary>
    public AudioClip? ThatsTheHalf01;
    /// <summary>"The second half is underway!"</summary>
    public AudioClip? TheSecHalfIsUnderway01;
    /// <summary>"The second half is underway!"</summary>
    public AudioClip? TheSecHalfIsUnderway02;
    /// <summary>"The second half is underway!"</summary>
    public AudioClip? TheSecHalfIsUnderway03;
    /// <summary>"First place is on the line!"</summary>
    public AudioClip? FirstPlaceIsOnTheLine01;
    /// <summary>"A three here wins the game!"</summary>
    public AudioClip? AThreeHereWinsTheGame01;
    /// <summary>"They can win it with a bucket here!"</summary>
    public AudioClip? CanWinWithABucketHere01;
    /// <summary>"For the win!"</summary>
    public AudioClip? ForTheWin01;
    /// <summary>"For the win!"</summary>
    public AudioClip? ForTheWin02;
    /// <summary>"It's game point!"</summary>
    public AudioClip? ItsGamePoint01;
    /// <summary>"Next bucket wins!"</summary>
    public AudioClip? NextBucketWins01;
    /// <summary>"We're all tied up!"</summary>
    public AudioClip? WereAllTiedUp01;
    /// <summary>"We're all tied up!"</summary>
    public AudioClip? WereAllTiedUp02;
    /// <summary>"It's a one possession game!"</summary>
    public AudioClip? ItsAOnePosGame01;
    /// <summary>"Both teams look exhausted!"</summary>
    public AudioClip? BothTeamsLookExhausted01;
    /// <summary>"Both teams look exhausted!"</summary>
    public AudioClip? BothTeamsLookExhausted03;
    /// <summary>"Blocked!"</summary>
    public AudioClip? Blocked01;
    /// <summary>"Blocked!"</summary>
    public AudioClip? Blocked02;
    /// <summary>"Rejected!"</summary>
    public AudioClip? Rejected01;
    /// <summary>"Rejected!"</summary>
    public AudioClip? Rejected02;
    /// <summary>"Rejected!"</summary>
    public AudioClip? Rejected03;
    /// <summary>"Great timing!"</summary>
    public AudioClip? GreatTiming03;
    /// <summary>"Great timing!"</summary>
    public AudioClip? GreatTiming04;
    /// <summary>"Gets the steal!"</summary>
    public AudioClip? GetsTheSteal02;
    /// <summary>"He's got it!"</summary>
    public AudioClip? HesGotIt01;
    /// <summary>"Snags the ball!"</summary>
    public AudioClip? SnagsTheBall01;
    /// <summary>"Stolen!"</summary>
    public AudioClip? Stolen01;
    /// <summary>"Stolen!"</summary>
    public AudioClip? Stolen02;
    /// <summary>"Stolen!"</summary>
    public AudioClip? Stolen04;
    /// <summary>"Takes it away!"</summary>
    public AudioClip? TakesItAway01;
    /// <summary>"Down it goes!"</summary>
    public AudioClip? DownItGoes01;
    /// <summary>"Down it goes!"</summary>
    public AudioClip? DownItGoes02;
    /// <summary>"It's good!"</summary>
    public AudioClip? ItsGood01;
    /// <summary>"It's good!"</summary>
    public AudioClip? ItsGood02;
    /// <summary>"Nothing but net!"</summary>
    public AudioClip? NothingButNet02;
    /// <summary>"Pretty shot!"</summary>
    public AudioClip? PrettyShot01;
    /// <summary>"Fires for three!"</summary>
    public AudioClip? FiresForThree01;
    /// <summary>"Fires for three!"</summary>
    public AudioClip? FiresForThree03;
    /// <summary>"From downtown!"</summary>
    public AudioClip? FromDowntown02;
    /// <summary>"From downtown!"</summary>
    public AudioClip? FromDowntown03;
    /// <summary>"Fires it up!"</summary>
    public AudioClip? FiresItUp02;
    /// <summary>"Fires it up!"</summary>
    public AudioClip? FiresItUp03;
    /// <summary>"From mid range!"</summary>
    public AudioClip? FromMidRange01;
    /// <summary>"Settles for a long two."</summary>
    public AudioClip? SettlesForALongTwo02;
    /// <summary>"That's two!"</summary>
    public AudioClip? ThatsTwo01;
    /// <summary>"That's two!"</summary>
    public AudioClip? ThatsTwo02;
    /// <summary>"Lay up!"</summary>
    public AudioClip? Layup01;
    /// <summary>"Lay up!"</summary>
    public AudioClip? Layup03;
    /// <summary>"To the basket!"</summary>
    public AudioClip? ToTheBasket02;
    /// <summary>"To the basket!"</summary>
    public AudioClip? ToTheBasket03;
    /// <summary>"From in the paint!"</summary>
    public AudioClip? FromInThePaint01;
    /// <summary>"Lays it in!"</summary>
    public AudioClip? LaysItIn01;
    /// <summary>"Gets it to go!"</summary>
    public AudioClip? GetsItToGo02;
    /// <summary>"Great footwork!"</summary>
    public AudioClip? GreatFootwork02;
    /// <summary>"Crosses over!"</summary>
    public AudioClip? CrossesOver01;
    /// <summary>"Crosses over!"</summary>
    public AudioClip? CrossesOver03;
    /// <summary>"Pump fakes!"</summary>
    public AudioClip? PumpFakes01;
    /// <summary>"Pump fakes!"</summary>
    public AudioClip? PumpFakes04;
    /// <summary>"Grabs the rebound!"</summary>
    public AudioClip? GrabsTheRebound01;
    /// <summary>"Not even close!"</summary>
    public AudioClip? NotEvenClose02;

    /// <summary>
    /// The field is read at the moment of the call, so a clip put there later is used from the next
    /// call on. The bool is PlaySound's answer passed through unchanged, and a field that is still
    /// empty is passed on as null.
    /// </summary>
    public virtual bool Play_HereIsTheTipoff01() => PlaySound(HereIsTheTipoff01);
    /// <summary>
    /// Nothing here looks at the round being played: choosing between the quarter final, semi final
    /// and championship openers is up to the caller.
    /// </summary>
    public virtual bool Play_TheQuarterFinalsHaveBegun01() => PlaySound(TheQuarterFinalsHaveBegun01);
    public virtual bool Play_TheSemiFinalsHaveStarted01() => PlaySound(TheSemiFinalsHaveStarted01);
    /// <summary>
    /// The number is part of the recording's name and not a count. This sentence exists only as 02,
    /// so code may not assume that a line starts at 01.
    /// </summary>
    public virtual bool Play_TheChampionshipIsUnderway02() => PlaySound(TheChampionshipIsUnderway02);
    public virtual bool Play_ItRattlesIn01() => PlaySound(ItRattlesIn01);
    public virtual bool Play_ThatGoesInForTheWin01() => PlaySound(ThatGoesInForTheWin01);
    /// <summary>
    /// The caption differs from that of the 02 take by a comma only, so tell the two apart by name
    /// and not by text.
    /// </summary>
    public virtual bool Play_ItsGoodForTheWin01() => PlaySound(ItsGoodForTheWin01);
    public virtual bool Play_ItsGoodForTheWin02() => PlaySound(ItsGoodForTheWin02);
    public virtual bool Play_ThatsTheEndOfTheGame03() => PlaySound(ThatsTheEndOfTheGame03);
    public virtual bool Play_ThatsTheEndOfTheFirstHalf03() => PlaySound(ThatsTheEndOfTheFirstHalf03);
    public virtual bool Play_ThatsTheHalf01() => PlaySound(ThatsTheHalf01);
    /// <summary>
    /// Three methods speak the same sentence. No random pick or rotation happens here, so a caller
    /// that wants variety has to choose among the three itself.
    /// </summary>
    public virtual bool Play_TheSecHalfIsUnderway01() => PlaySound(TheSecHalfIsUnderway01);
    public virtual bool Play_TheSecHalfIsUnderway02() => PlaySound(TheSecHalfIsUnderway02);
    public virtual bool Play_TheSecHalfIsUnderway03() => PlaySound(TheSecHalfIsUnderway03);
    public virtual bool Play_FirstPlaceIsOnTheLine01() => PlaySound(FirstPlaceIsOnTheLine01);
    /// <summary>
    /// The sentence makes a claim about the score, and no score is read here. The caller has to
    /// know that three points would win, and the same goes for the bucket, game point, tie and one
    /// possession lines below.
    /// </summary>
    public virtual bool Play_AThreeHereWinsTheGame01() => PlaySound(AThreeHereWinsTheGame01);
    public virtual bool Play_CanWinWithABucketHere01() => PlaySound(CanWinWithABucketHere01);
    public virtual bool Play_ForTheWin01() => PlaySound(ForTheWin01);
    public virtual bool Play_ForTheWin02() => PlaySound(ForTheWin02);
    public virtual bool Play_ItsGamePoint01() => PlaySound(ItsGamePoint01);
    public virtual bool Play_NextBucketWins01() => PlaySound(NextBucketWins01);
    public virtual bool Play_WereAllTiedUp01() => PlaySound(WereAllTiedUp01);
    public virtual bool Play_WereAllTiedUp02() => PlaySound(WereAllTiedUp02);
    public virtual bool Play_ItsAOnePosGame01() => PlaySound(ItsAOnePosGame01);
    /// <summary>
    /// Takes 01 and 03 exist without an 02, so a loop that counts up to build names would ask for a
    /// clip that has no field. Name the takes one by one.
    /// </summary>
    public virtual bool Play_BothTeamsLookExhausted01() => PlaySound(BothTeamsLookExhausted01);
    public virtual bool Play_BothTeamsLookExhausted03() => PlaySound(BothTeamsLookExhausted03);
    /// <summary>
    /// Being virtual, a Play_ method can be replaced in a derived class, for instance to note which
    /// line was asked for without sounding it. The override then also decides the returned bool.
    /// </summary>
    public virtual bool Play_Blocked01() => PlaySound(Blocked01);
    public virtual bool Play_Blocked02() => PlaySound(Blocked02);
    public virtual bool Play_Rejected01() => PlaySound(Rejected01);
    public virtual bool Play_Rejected02() => PlaySound(Rejected02);
    public virtual bool Play_Rejected03() => PlaySound(Rejected03);
    public virtual bool Play_GreatTiming03() => PlaySound(GreatTiming03);
    public virtual bool Play_GreatTiming04() => PlaySound(GreatTiming04);
    public virtual bool Play_GetsTheSteal02() => PlaySound(GetsTheSteal02);
    public virtual bool Play_HesGotIt01() => PlaySound(HesGotIt01);
    public virtual bool Play_SnagsTheBall01() => PlaySound(SnagsTheBall01);
    public virtual bool Play_Stolen01() => PlaySound(Stolen01);
    public virtual bool Play_Stolen02() => PlaySound(Stolen02);
    public virtual bool Play_Stolen04() => PlaySound(Stolen04);
    public virtual bool Play_TakesItAway01() => PlaySound(TakesItAway01);
    public virtual bool Play_DownItGoes01() => PlaySound(DownItGoes01);
    public virtual bool Play_DownItGoes02() => PlaySound(DownItGoes02);
    public virtual bool Play_ItsGood01() => PlaySound(ItsGood01);
    public virtual bool Play_ItsGood02() => PlaySound(ItsGood02);
    public virtual bool Play_NothingButNet02() => PlaySound(NothingButNet02);
    public virtual bool Play_PrettyShot01() => PlaySound(PrettyShot01);
    /// <summary>
    /// The words describe the attempt and not its result. Sentences for a made basket, such as
    /// ItsGood01 or ThatsTwo01, are separate calls, and nothing here puts the two in order or keeps
    /// them from being asked for together.
    /// </summary>
    public virtual bool Play_FiresForThree01() => PlaySound(FiresForThree01);
    public virtual bool Play_FiresForThree03() => PlaySound(FiresForThree03);
    public virtual bool Play_FromDowntown02() => PlaySound(FromDowntown02);
    public virtual bool Play_FromDowntown03() => PlaySound(FromDowntown03);
    public virtual bool Play_FiresItUp02() => PlaySound(FiresItUp02);
    public virtual bool Play_FiresItUp03() => PlaySound(FiresItUp03);
    public virtual bool Play_FromMidRange01() => PlaySound(FromMidRange01);
    public virtual bool Play_SettlesForALongTwo02() => PlaySound(SettlesForALongTwo02);
    public virtual bool Play_ThatsTwo01() => PlaySound(ThatsTwo01);
    public virtual bool Play_ThatsTwo02() => PlaySound(ThatsTwo02);
    /// <summary>
    /// The caption writes "Lay up!" in two words while the name has one. The name is what LoadClips
    /// looks up, so it has to match the recording and not the caption.
    /// </summary>
    public virtual bool Play_Layup01() => PlaySound(Layup01);
    public virtual bool Play_Layup03() => PlaySound(Layup03);
    public virtual bool Play_ToTheBasket02() => PlaySound(ToTheBasket02);
    public virtual bool Play_ToTheBasket03() => PlaySound(ToTheBasket03);
    public virtual bool Play_FromInThePaint01() => PlaySound(FromInThePaint01);
    public virtual bool Play_LaysItIn01() => PlaySound(LaysItIn01);
    public virtual bool Play_GetsItToGo02() => PlaySound(GetsItToGo02);
    public virtual bool Play_GreatFootwork02() => PlaySound(GreatFootwork02);
    public virtual bool Play_CrossesOver01() => PlaySound(CrossesOver01);
    public virtual bool Play_CrossesOver03() => PlaySound(CrossesOver03);
    public virtual bool Play_PumpFakes01() => PlaySound(PumpFakes01);
    public virtual bool Play_PumpFakes04() => PlaySound(PumpFakes04);
    public virtual bool Play_GrabsTheRebound01() => PlaySound(GrabsTheRebound01);
    public virtual bool Play_NotEvenClose02() => PlaySound(NotEvenClose02);

    /// <summary>A shipped line by name; a file that cannot be read is told to the running game's log once.</summary>
    static AudioClip? Line(string name) => VoiceBank.Get(name, GameApp.IsBooted ? GameApp.Log : null);

    /// <summary>Fills every clip field the scene left empty from the shipped lines.</summary>
    void LoadClips()
    {
        // The right side of ??= runs only when the field is null, so a clip the scene assigned is
        // kept and VoiceBank is not asked for it. nameof turns the field into the key
        // "HereIsTheTipoff01", so renaming the field also changes which recording is requested.
        HereIsTheTipoff01 ??= Line(nameof(HereIsTheTipoff01));
        TheQuarterFinalsHaveBegun01 ??= Line(nameof(TheQuarterFinalsHaveBegun01));
        TheSemiFinalsHaveStarted01 ??= Line(nameof(TheSemiFinalsHaveStarted01));
        TheChampionshipIsUnderway02 ??= Line(nameof(TheChampionshipIsUnderway02));
        ItRattlesIn01 ??= Line(nameof(ItRattlesIn01));
        // When Line returns null the field simply stays empty. Running LoadClips again asks only
        // for the fields still empty: with 69 of the 70 filled, it makes a single request.
        ThatGoesInForTheWin01 ??= Line(nameof(ThatGoesInForTheWin01));
        ItsGoodForTheWin01 ??= Line(nameof(ItsGoodForTheWin01));
        ItsGoodForTheWin02 ??= Line(nameof(ItsGoodForTheWin02));
        ThatsTheEndOfTheGame03 ??= Line(nameof(ThatsTheEndOfTheGame03));
        ThatsTheEndOfTheFirstHalf03 ??= Line(nameof(ThatsTheEndOfTheFirstHalf03));
        ThatsTheHalf01 ??= Line(nameof(ThatsTheHalf01));
        // The key keeps the short "Sec" of the field name although the sentence says "second".
        // Each take is its own request, so one can be found while another is not.
        TheSecHalfIsUnderway01 ??= Line(nameof(TheSecHalfIsUnderway01));
        TheSecHalfIsUnderway02 ??= Line(nameof(TheSecHalfIsUnderway02));
        TheSecHalfIsUnderway03 ??= Line(nameof(TheSecHalfIsUnderway03));
        FirstPlaceIsOnTheLine01 ??= Line(nameof(FirstPlaceIsOnTheLine01));
        AThreeHereWinsTheGame01 ??= Line(nameof(AThreeHereWinsTheGame01));
        CanWinWithABucketHere01 ??= Line(nameof(CanWinWithABucketHere01));
        // Both names on a line must be the same field. nameof catches a misspelling at compile
        // time, but ForTheWin01 ??= Line(nameof(ForTheWin02)) would compile and make the 01 method
        // play the other take.
        ForTheWin01 ??= Line(nameof(ForTheWin01));
        ForTheWin02 ??= Line(nameof(ForTheWin02));
        ItsGamePoint01 ??= Line(nameof(ItsGamePoint01));
        NextBucketWins01 ??= Line(nameof(NextBucketWins01));
        WereAllTiedUp01 ??= Line(nameof(WereAllTiedUp01));
        WereAllTiedUp02 ??= Line(nameof(WereAllTiedUp02));
        ItsAOnePosGame01 ??= Line(nameof(ItsAOnePosGame01));
        BothTeamsLookExhausted01 ??= Line(nameof(BothTeamsLookExhausted01));
        BothTeamsLookExhausted03 ??= Line(nameof(BothTeamsLookExhausted03));
        // Takes are filled independently: if the scene assigned only Blocked01, that clip stays
        // and Blocked02 still gets the shipped recording, so the two can come from different
        // sources.
        Blocked01 ??= Line(nameof(Blocked01));
        Blocked02 ??= Line(nameof(Blocked02));
        Rejected01 ??= Line(nameof(Rejected01));
        Rejected02 ??= Line(nameof(Rejected02));
        Rejected03 ??= Line(nameof(Rejected03));
        GreatTiming03 ??= Line(nameof(GreatTiming03));
        GreatTiming04 ??= Line(nameof(GreatTiming04));
        // No assignment depends on another, so the order does not affect the result; keeping the
        // declaration order makes a missing entry easy to spot beside the other lists.
        GetsTheSteal02 ??= Line(nameof(GetsTheSteal02));
        HesGotIt01 ??= Line(nameof(HesGotIt01));
        SnagsTheBall01 ??= Line(nameof(SnagsTheBall01));
        Stolen01 ??= Line(nameof(Stolen01));
        Stolen02 ??= Line(nameof(Stolen02));
        Stolen04 ??= Line(nameof(Stolen04));
        TakesItAway01 ??= Line(nameof(TakesItAway01));
        DownItGoes01 ??= Line(nameof(DownItGoes01));
        DownItGoes02 ??= Line(nameof(DownItGoes02));
        ItsGood01 ??= Line(nameof(ItsGood01));
        ItsGood02 ??= Line(nameof(ItsGood02));
        NothingButNet02 ??= Line(nameof(NothingButNet02));
        PrettyShot01 ??= Line(nameof(PrettyShot01));
        // The requests run one after another on the calling thread: with no field assigned, all 70
        // are made before LoadClips returns.
        FiresForThree01 ??= Line(nameof(FiresForThree01));
        FiresForThree03 ??= Line(nameof(FiresForThree03));
        FromDowntown02 ??= Line(nameof(FromDowntown02));
        FromDowntown03 ??= Line(nameof(FromDowntown03));
        FiresItUp02 ??= Line(nameof(FiresItUp02));
        FiresItUp03 ??= Line(nameof(FiresItUp03));
        FromMidRange01 ??= Line(nameof(FromMidRange01));
        SettlesForALongTwo02 ??= Line(nameof(SettlesForALongTwo02));
        // A field set back to null later is not refilled on its own, because the Play_ methods do
        // not call Line; another run of LoadClips is needed.
        ThatsTwo01 ??= Line(nameof(ThatsTwo01));
        ThatsTwo02 ??= Line(nameof(ThatsTwo02));
        Layup01 ??= Line(nameof(Layup01));
        Layup03 ??= Line(nameof(Layup03));
        ToTheBasket02 ??= Line(nameof(ToTheBasket02));
        ToTheBasket03 ??= Line(nameof(ToTheBasket03));
        FromInThePaint01 ??= Line(nameof(FromInThePaint01));
        LaysItIn01 ??= Line(nameof(LaysItIn01));
        GetsItToGo02 ??= Line(nameof(GetsItToGo02));
        GreatFootwork02 ??= Line(nameof(GreatFootwork02));
        CrossesOver01 ??= Line(nameof(CrossesOver01));
        CrossesOver03 ??= Line(nameof(CrossesOver03));
        PumpFakes01 ??= Line(nameof(PumpFakes01));
        PumpFakes04 ??= Line(nameof(PumpFakes04));
        GrabsTheRebound01 ??= Line(nameof(GrabsTheRebound01));
        // A field left out of this list would still compile. Without a clip from the scene it
        // would stay null, and as Line is never asked for it, no unreadable file would be logged
        // to point at the gap.
        NotEvenClose02 ??= Line(nameof(NotEvenClose02));
    }

    /// <summary>The clip fields by name, in declaration order.</summary>
    public IEnumerable<AudioClip?> AllClips()
    {
        // The body runs lazily: nothing is read until the caller starts enumerating, and each
        // field is read only when its turn comes. A clip loaded halfway through is therefore seen
        // if its field has not been reached yet, and two enumerations can differ.
        yield return HereIsTheTipoff01;
        // An empty field is yielded as null and not skipped, so a full enumeration gives 70 items
        // whatever has been loaded, and callers have to allow for nulls.
        yield return TheQuarterFinalsHaveBegun01;
        yield return TheSemiFinalsHaveStarted01;
        yield return TheChampionshipIsUnderway02;
        yield return ItRattlesIn01;
        yield return ThatGoesInForTheWin01;
        yield return ItsGoodForTheWin01;
        yield return ItsGoodForTheWin02;
        yield return ThatsTheEndOfTheGame03;
        yield return ThatsTheEndOfTheFirstHalf03;
        yield return ThatsTheHalf01;
        // Only the clip comes out, without the name of its field, so position is the one link
        // between them: this is the twelfth item, index 11 when counted from zero.
        yield return TheSecHalfIsUnderway01;
        yield return TheSecHalfIsUnderway02;
        yield return TheSecHalfIsUnderway03;
        yield return FirstPlaceIsOnTheLine01;
        yield return AThreeHereWinsTheGame01;
        yield return CanWinWithABucketHere01;
        yield return ForTheWin01;
        yield return ForTheWin02;
        yield return ItsGamePoint01;
        yield return NextBucketWins01;
        yield return WereAllTiedUp01;
        yield return WereAllTiedUp02;
        yield return ItsAOnePosGame01;
        yield return BothTeamsLookExhausted01;
        yield return BothTeamsLookExhausted03;
        // Duplicates are not removed: if the scene put one clip in both Blocked01 and Blocked02,
        // it comes out twice.
        yield return Blocked01;
        yield return Blocked02;
        yield return Rejected01;
        yield return Rejected02;
        yield return Rejected03;
        yield return GreatTiming03;
        yield return GreatTiming04;
        yield return GetsTheSteal02;
        yield return HesGotIt01;
        yield return SnagsTheBall01;
        // Enumerating loads nothing. Before LoadClips has run, the fields the scene left empty
        // come out as null even when a shipped recording exists for them.
        yield return Stolen01;
        yield return Stolen02;
        yield return Stolen04;
        yield return TakesItAway01;
        yield return DownItGoes01;
        yield return DownItGoes02;
        yield return ItsGood01;
        yield return ItsGood02;
        yield return NothingButNet02;
        yield return PrettyShot01;
        yield return FiresForThree01;
        yield return FiresForThree03;
        yield return FromDowntown02;
        yield return FromDowntown03;
        yield return FiresItUp02;
        yield return FiresItUp03;
        yield return FromMidRange01;
        yield return SettlesForALongTwo02;
        yield return ThatsTwo01;
        yield return ThatsTwo02;
        yield return Layup01;
        yield return Layup03;
        yield return ToTheBasket02;
        yield return ToTheBasket03;
        yield return FromInThePaint01;
        yield return LaysItIn01;
        yield return GetsItToGo02;
        yield return GreatFootwork02;
        yield return CrossesOver01;
        yield return CrossesOver03;
        yield return PumpFakes01;
        yield return PumpFakes04;
        yield return GrabsTheRebound01;
        // A new field's yield belongs at its place in the declaration order, which shifts the
        // items after it: one inserted above this line would make NotEvenClose02 item 71 instead
        // of 70.
        yield return NotEvenClose02;
    }
}
