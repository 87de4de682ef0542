using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The teaching messages a match can show in its hint boxes (each <see cref="GameHints"/> operation is one).</summary>
public enum HintKind
{
    Fatigued, NeedBallForTimeout, NoTimeoutsLeft, FirstHalftime, Dehydrated, Grip, Chalk, Protein, Threes,
    HoldDownShootLonger, DontSwipe, EnergyRecovery, Layup, PumpFake, Stealing, Stealing2, DoubleDribble,
}

/// <summary>What the user's player is doing, as far as the energy bar is concerned.</summary>
public enum EnergyState
{
    /// <summary>On the ground without the ball, standing: the bar refills.</summary>
    Recovering,
    /// <summary>Running without the ball: the bar holds.</summary>
    Moving,
    /// <summary>Holding the ball: standing drains it slowly, running fast.</summary>
    HoldingBall,
    /// <summary>Off the ground: the bar keeps the rate it had.</summary>
    InTheAir,
}

/// <summary>
/// What the hint boxes and the tip lists say: the localisation term of every match message and of the 26 tips, the
/// choice among the three swipe warnings, and how the tip list steps. Plain rules, testable without a scene.
/// </summary>
public static class GameHintTexts
{
    /// <summary>Terms of the three swipe warnings, picked by a draw in [0, 100): above 65, 33 to 65, below 33.</summary>
    public static readonly string[] DontSwipeTerms =
    {
        "DON'T SWIPE OR FLICK TO SHOOT",
        "DON'T SWIPE WHEN SHOOTING OR JUMPING",
        "ALWAYS PRESS AND RELEASE IN THE SAME SPOT",
    };

    /// <summary>The tips of the pause and loading screens, in their order.</summary>
    public static readonly string[] Tips =
    {
        "YOU WILL MOVE SLOWLY WHEN TIRED",
        "YOUR ENERGY WON'T RECOVER WELL WHEN DEHYDRATED",
        "STEAL THE BALL WHEN IT FLASHES",
        "UPGRADE DEFENSE",
        "CAN'T STEAL WHEN A PLAYER IS SHOOTING",
        "WIN A TOURNAMENT 3 TIMES TO COLLECT ITS TROPHY",
        "SHOOT THREES",
        "STAND STILL TO RECOVER ENERGY",
        "TAP QUICKLY TO PUMP FAKE",
        "YOU CAN STEAL",
        "TIRED DEFENDERS ARE EASIER TO GET PAST",
        "TIP: RELEASE AFTER PEAK OF JUMP",
        "GET A RUNNING START TO DUNK",
        "PLAY EVERY DAY TO OPEN YOUR DAILY BAG",
        "YOU NEED FULL ENERGY TO STEAL",
        "WIN A TOURNAMENT 3 TIMES FOR A FREE BAG",
        "MEET THEM AT THE RIM TO BLOCK THEIR DUNK",
        "THE OPPONENT MUST BE IN THE RED TO STEAL",
        "SAVE ENERGY WHEN YOU CAN",
        "JUMPING TAKES A LOT OF ENERGY",
        "YOU NEED FULL ENERGY TO DUNK",
        "GETTING PAST A DEFENDER TAKES A LOT OF ENERGY",
        "QUICK STEP FORWARD",
        "REPLAY FOR AN EVER TOUGHER CHALLENGE",
        "PRESS BACK THEN FORWARD TO CROSS OVER",
        "USE PUMP FAKES AND JAB STEPS TO CONFUSE",
    };

    /// <summary>The term of a match message; <see cref="HintKind.DontSwipe"/> draws one of its three from <paramref name="random"/>.</summary>
    public static string TermOf(HintKind kind, IRandom random) => kind switch
    {
        HintKind.Fatigued => "YOU MOVE SLOWER WHEN TIRED",
        HintKind.NeedBallForTimeout => "YOU CAN ONLY CALL A TIMEOUT WITH THE BALL",
        HintKind.NoTimeoutsLeft => "YOU ARE OUT OF TIMEOUTS",
        HintKind.FirstHalftime => "SWAP IN YOUR BACKUP",
        HintKind.Dehydrated => "DEHYDRATED PLAYERS RECOVER ENERGY SLOWLY",
        HintKind.Grip => "GRIP IS BOOSTING YOUR SPEED THIS WHOLE GAME!",
        HintKind.Chalk => "CHALK IS BOOSTING YOUR SHOOTING THIS WHOLE GAME!",
        HintKind.Protein => "PROTEIN IS BOOSTING YOUR ENERGY RECOVERY BY 35%!",
        HintKind.Threes => "SHOOT THREES",
        HintKind.HoldDownShootLonger => "HOLD DOWN SHOOT LONGER",
        HintKind.DontSwipe => DontSwipeTerm(random.Range(0, 100)),
        HintKind.EnergyRecovery => "STAND STILL TO RECOVER ENERGY",
        HintKind.Layup => "SHOOT A LAYUP",
        HintKind.PumpFake => "TAP QUICKLY TO PUMP FAKE",
        HintKind.Stealing => "YOU CAN STEAL",
        HintKind.Stealing2 => "STEAL WHEN THE BALL IS FLASHING",
        HintKind.DoubleDribble => "YOU CAN'T MOVE BECAUSE YOU ALREADY DRIBBLED",
        _ => "",
    };

    /// <summary>The energy hint as it is true now: standing still refills the bar only without the ball.</summary>
    public static string EnergyTerm(EnergyState state) => state switch
    {
        EnergyState.HoldingBall => ENERGY_WITH_BALL,
        EnergyState.Moving => ENERGY_MOVING,
        _ => ENERGY_STAND_STILL,
    };

    public const string ENERGY_STAND_STILL = "STAND STILL TO RECOVER ENERGY";
    public const string ENERGY_MOVING = "STOP RUNNING TO RECOVER ENERGY";
    public const string ENERGY_WITH_BALL = "HOLDING THE BALL DRAINS ENERGY: SHOOT, THEN STAND STILL";

    /// <summary>The state of a player by the ball, the ground and the speed (a drift under 0.3 units a second is standing).</summary>
    public static EnergyState EnergyStateOf(bool hasBall, bool grounded, float speedX) =>
        !grounded ? EnergyState.InTheAir : hasBall ? EnergyState.HoldingBall : MathF.Abs(speedX) > 0.3f ? EnergyState.Moving : EnergyState.Recovering;

    /// <summary>The swipe warning for a draw <paramref name="r"/> in [0, 100).</summary>
    public static string DontSwipeTerm(int r) => r > 65 ? DontSwipeTerms[0] : r >= 33 ? DontSwipeTerms[1] : DontSwipeTerms[2];

    /// <summary>The tip after (or, going back, before) <paramref name="current"/>, wrapping at both ends of a list of <paramref name="count"/>.</summary>
    public static int StepTip(int current, bool goBack, int count)
    {
        if (count <= 0) return 0;
        int next = current + (goBack ? -1 : 1);
        if (next < 0) next = count - 1;
        else if (next >= count) next = 0;
        return next;
    }

    /// <summary>Adds the Chinese texts of every hint and tip term (and the English shown in English).</summary>
    public static void Register()
    {
        foreach (var (term, chinese) in Chinese) Localization.Add(term, chinese, English(term));
    }

    /// <summary>English text of a term: its own wording where it has one, else the term in sentence case.</summary>
    static string English(string term) =>
        EnglishOf.TryGetValue(term, out var en) ? en : term.Length == 0 ? term : term[0] + term[1..].ToLowerInvariant();

    /// <summary>The Chinese of every term, in basketball language (a shot is 投篮, a steal 抢断, a timeout 暂停).</summary>
    static readonly (string term, string chinese)[] Chinese =
    {
        // match messages
        ("YOU MOVE SLOWER WHEN TIRED", "体力不足时，你会跑得更慢"),
        ("YOU CAN ONLY CALL A TIMEOUT WITH THE BALL", "只有持球时才能叫暂停"),
        ("YOU ARE OUT OF TIMEOUTS", "你的暂停次数已用完"),
        ("SWAP IN YOUR BACKUP", "换替补球员上场吧"),
        ("DEHYDRATED PLAYERS RECOVER ENERGY SLOWLY", "缺水的球员体力恢复得很慢"),
        ("GRIP IS BOOSTING YOUR SPEED THIS WHOLE GAME!", "防滑粉生效：本场比赛你的速度提升！"),
        ("CHALK IS BOOSTING YOUR SHOOTING THIS WHOLE GAME!", "镁粉生效：本场比赛你的投篮更准！"),
        ("PROTEIN IS BOOSTING YOUR ENERGY RECOVERY BY 35%!", "蛋白粉生效：本场比赛体力恢复加快35%！"),
        ("SHOOT THREES", "三分线外出手，进一球得3分"),
        ("HOLD DOWN SHOOT LONGER", "投篮时把空格键多按一会儿再松开"),
        (HOLD_DOWN_SHOOT_LONGER_TOUCH, "投篮时把投篮键多按一会儿再松开"),
        ("DON'T SWIPE OR FLICK TO SHOOT", "投篮时别滑动，也别轻弹"),
        ("DON'T SWIPE WHEN SHOOTING OR JUMPING", "投篮或起跳时不要滑动手指"),
        ("ALWAYS PRESS AND RELEASE IN THE SAME SPOT", "按下和松开要在同一个位置"),
        ("STAND STILL TO RECOVER ENERGY", "不持球时站着不动，体力就会恢复"),
        ("STOP RUNNING TO RECOVER ENERGY", "停下脚步站稳，体力才会恢复"),
        ("HOLDING THE BALL DRAINS ENERGY: SHOOT, THEN STAND STILL", "持球会消耗体力：先出手，再站着恢复"),
        ("SHOOT A LAYUP", "试试上篮"),
        ("TAP QUICKLY TO PUMP FAKE", "快速按一下空格键，做个投篮假动作"),
        (PUMP_FAKE_TOUCH, "快速轻点一下，做个投篮假动作"),
        (PUMP_FAKE_PAD, "快速按一下 A 键，做个投篮假动作"),
        (PUMP_FAKE_MOUSE, "在屏幕右半边快速点一下鼠标，做个投篮假动作"),
        (HOLD_DOWN_SHOOT_LONGER_PAD, "投篮时把 A 键多按一会儿再松开"),
        (HOLD_DOWN_SHOOT_LONGER_MOUSE, "投篮时把鼠标多按一会儿再松开"),
        ("YOU CAN STEAL", "你可以抢断对手的球"),
        ("STEAL WHEN THE BALL IS FLASHING", "对手的球一闪烁，就能抢断"),
        ("YOU CAN'T MOVE BECAUSE YOU ALREADY DRIBBLED", "你已经停球，不能再运球移动"),
        // tips (those that are also messages above keep the one text)
        ("YOU WILL MOVE SLOWLY WHEN TIRED", "体力不足时，你会跑得更慢"),
        ("YOUR ENERGY WON'T RECOVER WELL WHEN DEHYDRATED", "缺水时，体力恢复得很慢"),
        ("STEAL THE BALL WHEN IT FLASHES", "对手的球闪烁时，上前抢断"),
        ("UPGRADE DEFENSE", "记得升级防守"),
        ("CAN'T STEAL WHEN A PLAYER IS SHOOTING", "对手投篮时无法抢断"),
        ("WIN A TOURNAMENT 3 TIMES TO COLLECT ITS TROPHY", "同一项锦标赛夺冠3次，就能收藏它的奖杯"),
        ("TIRED DEFENDERS ARE EASIER TO GET PAST", "防守者累了，更容易被突破"),
        ("TIP: RELEASE AFTER PEAK OF JUMP", "提示：跳到最高点后再出手"),
        ("GET A RUNNING START TO DUNK", "先助跑再扣篮"),
        ("PLAY EVERY DAY TO OPEN YOUR DAILY BAG", "每天来打一场，就能打开每日礼包"),
        ("YOU NEED FULL ENERGY TO STEAL", "满体力时才能抢断"),
        ("WIN A TOURNAMENT 3 TIMES FOR A FREE BAG", "同一项锦标赛夺冠3次，送你一个免费礼包"),
        ("MEET THEM AT THE RIM TO BLOCK THEIR DUNK", "在篮筐前迎上对手，封盖他的扣篮"),
        ("THE OPPONENT MUST BE IN THE RED TO STEAL", "对手体力条变红时才能抢断"),
        ("SAVE ENERGY WHEN YOU CAN", "能省体力的时候就省着用"),
        ("JUMPING TAKES A LOT OF ENERGY", "起跳很耗体力"),
        ("YOU NEED FULL ENERGY TO DUNK", "满体力时才能扣篮"),
        ("GETTING PAST A DEFENDER TAKES A LOT OF ENERGY", "突破防守者很耗体力"),
        ("QUICK STEP FORWARD", "向前快速跨一步，晃开防守者"),
        ("REPLAY FOR AN EVER TOUGHER CHALLENGE", "再打一遍，挑战会越来越难"),
        ("PRESS BACK THEN FORWARD TO CROSS OVER", "先按后退再按前进，做出变向过人"),
        ("USE PUMP FAKES AND JAB STEPS TO CONFUSE", "用投篮假动作和试探步迷惑对手"),
    };

    /// <summary>Touch wordings, kept as terms of their own for when the device in use is a touch screen.</summary>
    public const string PUMP_FAKE_TOUCH = "TAP QUICKLY TO PUMP FAKE (TOUCH)", HOLD_DOWN_SHOOT_LONGER_TOUCH = "HOLD DOWN SHOOT LONGER (TOUCH)";
    /// <summary>The gamepad's and the mouse's wordings of the same two (the plain terms name the keys).</summary>
    public const string PUMP_FAKE_PAD = "TAP QUICKLY TO PUMP FAKE (PAD)", PUMP_FAKE_MOUSE = "TAP QUICKLY TO PUMP FAKE (MOUSE)";
    public const string HOLD_DOWN_SHOOT_LONGER_PAD = "HOLD DOWN SHOOT LONGER (PAD)", HOLD_DOWN_SHOOT_LONGER_MOUSE = "HOLD DOWN SHOOT LONGER (MOUSE)";

    /// <summary>
    /// The term a hint or tip shows with <paramref name="device"/> in use: the plain terms speak of the keys, the
    /// ones that name a control have a pad, a mouse and a touch wording of their own; the rest read the same everywhere.
    /// </summary>
    public static string Worded(string term, InputDevice device) => (term, device) switch
    {
        ("TAP QUICKLY TO PUMP FAKE", InputDevice.Pad) => PUMP_FAKE_PAD,
        ("TAP QUICKLY TO PUMP FAKE", InputDevice.Mouse) => PUMP_FAKE_MOUSE,
        ("TAP QUICKLY TO PUMP FAKE", InputDevice.Touch) => PUMP_FAKE_TOUCH,
        ("HOLD DOWN SHOOT LONGER", InputDevice.Pad) => HOLD_DOWN_SHOOT_LONGER_PAD,
        ("HOLD DOWN SHOOT LONGER", InputDevice.Mouse) => HOLD_DOWN_SHOOT_LONGER_MOUSE,
        ("HOLD DOWN SHOOT LONGER", InputDevice.Touch) => HOLD_DOWN_SHOOT_LONGER_TOUCH,
        _ => term,
    };

    /// <summary>English texts that say more than the term in sentence case: the keys a desktop player presses.</summary>
    static readonly Dictionary<string, string> EnglishOf = new(StringComparer.Ordinal)
    {
        ["HOLD DOWN SHOOT LONGER"] = "Hold Space down a little longer before you let go",
        [HOLD_DOWN_SHOOT_LONGER_TOUCH] = "Hold the shoot button down a little longer before you let go",
        ["TAP QUICKLY TO PUMP FAKE"] = "Press Space quickly to pump fake",
        [PUMP_FAKE_TOUCH] = "Tap quickly to pump fake",
        [PUMP_FAKE_PAD] = "Press A quickly to pump fake",
        [PUMP_FAKE_MOUSE] = "Click quickly on the right half to pump fake",
        [HOLD_DOWN_SHOOT_LONGER_PAD] = "Hold A down a little longer before you let go",
        [HOLD_DOWN_SHOOT_LONGER_MOUSE] = "Hold the mouse button down a little longer before you let go",
        ["STAND STILL TO RECOVER ENERGY"] = "Stand still without the ball to recover energy",
        ["TIP: RELEASE AFTER PEAK OF JUMP"] = "Tip: let go just after the top of your jump",
        ["QUICK STEP FORWARD"] = "Quick step forward to shake your defender",
        ["SHOOT THREES"] = "Shoot threes: from beyond the arc a basket counts 3",
    };
}
