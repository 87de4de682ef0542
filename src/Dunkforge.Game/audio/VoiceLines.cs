/*
 * Holds the announcer's script and turns a clip name into its on-screen caption. The table drives
 * the rest of the voice code: the warm-up, the WAV export and the loudness table walk it in order
 * and ask for each clip by name. A caption takes two steps, from clip name to term through a
 * dictionary built once from the table, then from term to display text through the localisation
 * table that the boot reset fills. VoiceBank.Get asks for the caption on each call, not only when
 * the file is first read, so a kept clip gets a freshly looked-up text. Captions therefore depend
 * on the reset having run first.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The announcer's lines: each clip name with the phrase it says, and the caption term that shows it
/// (English phrase as the term, Chinese text for the game's language).
/// </summary>
public static class VoiceLines
{
    /// <summary>Clip name, spoken phrase, caption term; in the announcer's field order.</summary>
    public static readonly (string name, string phrase, string term)[] All =
    [
        ("HereIsTheTipoff01", "Here is the tip-off!", "HERE IS THE TIP-OFF!"),
        ("TheQuarterFinalsHaveBegun01", "The quarter finals have begun!", "THE QUARTER FINALS HAVE BEGUN!"),
        ("TheSemiFinalsHaveStarted01", "The semi finals have started!", "THE SEMI FINALS HAVE STARTED!"),
        ("TheChampionshipIsUnderway02", "The championship is underway!", "THE CHAMPIONSHIP IS UNDERWAY!"),
        ("ItRattlesIn01", "It rattles in!", "IT RATTLES IN!"),
        ("ThatGoesInForTheWin01", "That goes in for the win!", "THAT GOES IN FOR THE WIN!"),
        ("ItsGoodForTheWin01", "It's good for the win!", "IT'S GOOD FOR THE WIN!"),
        ("ItsGoodForTheWin02", "It's good, for the win!", "IT'S GOOD FOR THE WIN!"),
        ("ThatsTheEndOfTheGame03", "That's the end of the game.", "THAT'S THE END OF THE GAME."),
        ("ThatsTheEndOfTheFirstHalf03", "That's the end of the first half!", "THAT'S THE END OF THE FIRST HALF!"),
        ("ThatsTheHalf01", "That's the half!", "THAT'S THE HALF!"),
        ("TheSecHalfIsUnderway01", "The second half is underway!", "THE SECOND HALF IS UNDERWAY!"),
        ("TheSecHalfIsUnderway02", "The second half is underway!", "THE SECOND HALF IS UNDERWAY!"),
        ("TheSecHalfIsUnderway03", "The second half is underway!", "THE SECOND HALF IS UNDERWAY!"),
        ("FirstPlaceIsOnTheLine01", "First place is on the line!", "FIRST PLACE IS ON THE LINE!"),
        ("AThreeHereWinsTheGame01", "A three here wins the game!", "A THREE HERE WINS THE GAME!"),
        ("CanWinWithABucketHere01", "They can win it with a bucket here!", "THEY CAN WIN IT WITH A BUCKET HERE!"),
        ("ForTheWin01", "For the win!", "FOR THE WIN!"),
        ("ForTheWin02", "For the win!", "FOR THE WIN!"),
        ("ItsGamePoint01", "It's game point!", "IT'S GAME POINT!"),
        ("NextBucketWins01", "Next bucket wins!", "NEXT BUCKET WINS!"),
        ("WereAllTiedUp01", "We're all tied up!", "WE'RE ALL TIED UP!"),
        ("WereAllTiedUp02", "We're all tied up!", "WE'RE ALL TIED UP!"),
        ("ItsAOnePosGame01", "It's a one possession game!", "IT'S A ONE POSSESSION GAME!"),
        ("BothTeamsLookExhausted01", "Both teams look exhausted!", "BOTH TEAMS LOOK EXHAUSTED!"),
        ("BothTeamsLookExhausted03", "Both teams look exhausted!", "BOTH TEAMS LOOK EXHAUSTED!"),
        ("Blocked01", "Blocked!", "BLOCKED!"),
        ("Blocked02", "Blocked!", "BLOCKED!"),
        ("Rejected01", "Rejected!", "REJECTED!"),
        ("Rejected02", "Rejected!", "REJECTED!"),
        ("Rejected03", "Rejected!", "REJECTED!"),
        ("GreatTiming03", "Great timing!", "GREAT TIMING!"),
        ("GreatTiming04", "Great timing!", "GREAT TIMING!"),
        ("GetsTheSteal02", "Gets the steal!", "GETS THE STEAL!"),
        ("HesGotIt01", "He's got it!", "HE'S GOT IT!"),
        ("SnagsTheBall01", "Snags the ball!", "SNAGS THE BALL!"),
        ("Stolen01", "Stolen!", "STOLEN!"),
        ("Stolen02", "Stolen!", "STOLEN!"),
        ("Stolen04", "Stolen!", "STOLEN!"),
        ("TakesItAway01", "Takes it away!", "TAKES IT AWAY!"),
        ("DownItGoes01", "Down it goes!", "DOWN IT GOES!"),
        ("DownItGoes02", "Down it goes!", "DOWN IT GOES!"),
        ("ItsGood01", "It's good!", "IT'S GOOD!"),
        ("ItsGood02", "It's good!", "IT'S GOOD!"),
        ("NothingButNet02", "Nothing but net!", "NOTHING BUT NET!"),
        ("PrettyShot01", "Pretty shot!", "PRETTY SHOT!"),
        ("FiresForThree01", "Fires for three!", "FIRES FOR THREE!"),
        ("FiresForThree03", "Fires for three!", "FIRES FOR THREE!"),
        ("FromDowntown02", "From downtown!", "FROM DOWNTOWN!"),
        ("FromDowntown03", "From downtown!", "FROM DOWNTOWN!"),
        ("FiresItUp02", "Fires it up!", "FIRES IT UP!"),
        ("FiresItUp03", "Fires it up!", "FIRES IT UP!"),
        ("FromMidRange01", "From mid range!", "FROM MID RANGE!"),
        ("SettlesForALongTwo02", "Settles for a long two.", "SETTLES FOR A LONG TWO."),
        ("ThatsTwo01", "That's two!", "THAT'S TWO!"),
        ("ThatsTwo02", "That's two!", "THAT'S TWO!"),
        ("Layup01", "Lay up!", "LAY UP!"),
        ("Layup03", "Lay up!", "LAY UP!"),
        ("ToTheBasket02", "To the basket!", "TO THE BASKET!"),
        ("ToTheBasket03", "To the basket!", "TO THE BASKET!"),
        ("FromInThePaint01", "From in the paint!", "FROM IN THE PAINT!"),
        ("LaysItIn01", "Lays it in!", "LAYS IT IN!"),
        ("GetsItToGo02", "Gets it to go!", "GETS IT TO GO!"),
        ("GreatFootwork02", "Great footwork!", "GREAT FOOTWORK!"),
        ("CrossesOver01", "Crosses over!", "CROSSES OVER!"),
        ("CrossesOver03", "Crosses over!", "CROSSES OVER!"),
        ("PumpFakes01", "Pump fakes!", "PUMP FAKES!"),
        ("PumpFakes04", "Pump fakes!", "PUMP FAKES!"),
        ("GrabsTheRebound01", "Grabs the rebound!", "GRABS THE REBOUND!"),
        ("NotEvenClose02", "Not even close!", "NOT EVEN CLOSE!"),
    ];

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below the
    /// table; above it, the table would still be null and the type would fail to initialise. Clip
    /// names must be unique, because ToDictionary throws on a repeated key, while terms may repeat:
    /// Blocked01 and Blocked02 both give "BLOCKED!". Matching is ordinal, so a name that differs
    /// only in case is unknown and gets "".
    /// </summary>
    static readonly Dictionary<string, string> termOf = All.ToDictionary(l => l.name, l => l.term, StringComparer.Ordinal);

    /// <summary>The caption of a line in the current language ("" for an unknown name).</summary>
    public static string CaptionOf(string name) => termOf.TryGetValue(name, out var t) ? Localization.Get(t) : "";

    /// <summary>The caption term of a line, or "".</summary>
    public static string TermOf(string name) => termOf.TryGetValue(name, out var t) ? t : "";

    /// <summary>Puts the caption texts into the localisation table (runs at every boot).</summary>
    [ResetOnBoot]
    static void Reset()
    {
        // The first argument is the lookup key and must equal the term in the table character for
        // character, punctuation included; the Chinese and English texts follow. HereIsTheTipoff01
        // leads to this key, and the key to its texts. Another take of a known phrase needs only a
        // table entry, but a new term needs a row here too.
        Localization.Add("HERE IS THE TIP-OFF!", "跳球开始！", "Here is the tip-off!");
        Localization.Add("THE QUARTER FINALS HAVE BEGUN!", "四分之一决赛开始了！", "The quarter finals have begun!");
        Localization.Add("THE SEMI FINALS HAVE STARTED!", "半决赛开始了！", "The semi finals have started!");
        Localization.Add("THE CHAMPIONSHIP IS UNDERWAY!", "冠军争夺战正在进行！", "The championship is underway!");
        Localization.Add("IT RATTLES IN!", "弹框而入！", "It rattles in!");
        Localization.Add("THAT GOES IN FOR THE WIN!", "这球进了，绝杀！", "That goes in for the win!");
        // One row serves both takes, ItsGoodForTheWin01 and ItsGoodForTheWin02. The second is
        // spoken with a comma ("It's good, for the win!"), but its term has none, so the two takes
        // share this caption.
        Localization.Add("IT'S GOOD FOR THE WIN!", "命中，绝杀！", "It's good for the win!");
        // This key ends in a full stop, not an exclamation mark, just as the term of
        // ThatsTheEndOfTheGame03 does.
        Localization.Add("THAT'S THE END OF THE GAME.", "比赛结束。", "That's the end of the game.");
        Localization.Add("THAT'S THE END OF THE FIRST HALF!", "上半场结束！", "That's the end of the first half!");
        // Kept apart from the first-half row above: ThatsTheHalf01 and ThatsTheEndOfTheFirstHalf03
        // have different terms, so each needs its own key.
        Localization.Add("THAT'S THE HALF!", "半场结束！", "That's the half!");
        // Shared by three takes, TheSecHalfIsUnderway01 to 03. The clip names shorten "second" but
        // the key spells it out, which works because the table links the two and nothing is
        // derived from the name.
        Localization.Add("THE SECOND HALF IS UNDERWAY!", "下半场开始！", "The second half is underway!");
        Localization.Add("FIRST PLACE IS ON THE LINE!", "冠军就在眼前！", "First place is on the line!");
        Localization.Add("A THREE HERE WINS THE GAME!", "这里投进三分就能赢下比赛！", "A three here wins the game!");
        // The clip is CanWinWithABucketHere01, without the "They" that opens both the phrase and
        // this key.
        Localization.Add("THEY CAN WIN IT WITH A BUCKET HERE!", "再进一球就能赢！", "They can win it with a bucket here!");
        Localization.Add("FOR THE WIN!", "绝杀一投！", "For the win!");
        Localization.Add("IT'S GAME POINT!", "赛点！", "It's game point!");
        Localization.Add("NEXT BUCKET WINS!", "下一球定胜负！", "Next bucket wins!");
        Localization.Add("WE'RE ALL TIED UP!", "比分战平！", "We're all tied up!");
        Localization.Add("IT'S A ONE POSSESSION GAME!", "只差一个球！", "It's a one possession game!");
        // Used by takes 01 and 03. Take numbers may have gaps, but an unlisted one is not mapped
        // to a neighbour: BothTeamsLookExhausted02 would get an empty caption.
        Localization.Add("BOTH TEAMS LOOK EXHAUSTED!", "双方看起来都累坏了！", "Both teams look exhausted!");
        Localization.Add("BLOCKED!", "盖帽！", "Blocked!");
        Localization.Add("REJECTED!", "被封盖！", "Rejected!");
        Localization.Add("GREAT TIMING!", "时机完美！", "Great timing!");
        Localization.Add("GETS THE STEAL!", "抢断成功！", "Gets the steal!");
        Localization.Add("HE'S GOT IT!", "他拿到球了！", "He's got it!");
        Localization.Add("SNAGS THE BALL!", "把球抢到手！", "Snags the ball!");
        // Three takes, Stolen01, Stolen02 and Stolen04, end at this one key, so a change of
        // wording here shows for all three.
        Localization.Add("STOLEN!", "被抢断！", "Stolen!");
        Localization.Add("TAKES IT AWAY!", "把球断走！", "Takes it away!");
        Localization.Add("DOWN IT GOES!", "球进了！", "Down it goes!");
        Localization.Add("IT'S GOOD!", "命中！", "It's good!");
        Localization.Add("NOTHING BUT NET!", "空心入网！", "Nothing but net!");
        Localization.Add("PRETTY SHOT!", "漂亮的投篮！", "Pretty shot!");
        Localization.Add("FIRES FOR THREE!", "出手三分！", "Fires for three!");
        Localization.Add("FROM DOWNTOWN!", "远距离出手！", "From downtown!");
        Localization.Add("FIRES IT UP!", "果断出手！", "Fires it up!");
        Localization.Add("FROM MID RANGE!", "中距离出手！", "From mid range!");
        // The second key that ends in a full stop; the term of SettlesForALongTwo02 has to keep
        // the same ending.
        Localization.Add("SETTLES FOR A LONG TWO.", "退而求其次，长两分。", "Settles for a long two.");
        Localization.Add("THAT'S TWO!", "两分到手！", "That's two!");
        // The key has a space, while the clips are named Layup01 and Layup03. VoiceBank loads only
        // names made of ASCII letters and digits, so spaces and punctuation can appear in terms
        // but not in clip names.
        Localization.Add("LAY UP!", "上篮！", "Lay up!");
        Localization.Add("TO THE BASKET!", "杀向篮下！", "To the basket!");
        Localization.Add("FROM IN THE PAINT!", "禁区内出手！", "From in the paint!");
        Localization.Add("LAYS IT IN!", "轻松上篮得分！", "Lays it in!");
        Localization.Add("GETS IT TO GO!", "打进了！", "Gets it to go!");
        Localization.Add("GREAT FOOTWORK!", "脚步漂亮！", "Great footwork!");
        Localization.Add("CROSSES OVER!", "交叉运球过人！", "Crosses over!");
        Localization.Add("PUMP FAKES!", "投篮假动作！", "Pump fakes!");
        Localization.Add("GRABS THE REBOUND!", "抢下篮板！", "Grabs the rebound!");
        // With this row, each distinct term in the table has exactly one entry here; renaming a
        // term means changing both places together.
        Localization.Add("NOT EVEN CLOSE!", "差得太远！", "Not even close!");
    }
}
