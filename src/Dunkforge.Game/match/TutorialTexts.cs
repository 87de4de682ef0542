using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The tutorial's message terms and how each is worded for the device in use (<see cref="InputDevices.InUse"/>).
/// The lessons speak of thumbs only on a touch screen; at a keyboard they name the arrows and Space, with a pad its
/// stick and A, with the mouse the court's click zones (lower left to move, the right half to jump).
/// </summary>
public static class TutorialTexts
{
    public const string MOVE = "USE LEFT THUMB TO MOVE";
    public const string JUMP = "HOLD DOWN RIGHT THUMB TO JUMP";
    public const string ENERGY = "THE BAR ABOVE YOUR HEAD IS YOUR ENERGY";
    public const string SHOOT = "HOLD DOWN RIGHT THUMB TO SHOOT";
    /// <summary>Shared with the tip list (registered there).</summary>
    public const string RELEASE_TIP = "TIP: RELEASE AFTER PEAK OF JUMP";
    public const string LAYUP_TIP = "TIP: GO UNDER HOOP TO SHOOT A LAYUP";
    /// <summary>Shared with the tip list (registered there).</summary>
    public const string DUNK_TIP = "YOU NEED FULL ENERGY TO DUNK";

    public const string COMPLETE_TITLE = "TUTORIAL COMPLETE";
    public const string COMPLETE_BODY = "TUTORIAL COMPLETE BODY";
    public const string PLAY_SCRIMMAGE = "PLAY SCRIMMAGE";

    /// <summary>The seven lessons in the order a tutorial shows them.</summary>
    public static readonly string[] Messages = { MOVE, JUMP, ENERGY, SHOOT, RELEASE_TIP, LAYUP_TIP, DUNK_TIP };

    /// <summary>A ball lies loose: go and get it (the lesson that was on show comes back with the ball).</summary>
    public const string FETCH = "GO GET THE BALL";
    /// <summary>The layup lesson's second line, by where the player stands.</summary>
    public const string LAYUP_CLOSER = "LAYUP COME CLOSER", LAYUP_HERE = "LAYUP RIGHT HERE", LAYUP_STEP_BACK = "LAYUP STEP BACK";

    /// <summary>
    /// The lessons in one case in English (sentence case, as the hints and tips read), in plain Chinese; the touch
    /// wordings (thumbs) are terms of their own beside the keys and pad ones.
    /// </summary>
    public static void Register()
    {
        Localization.Add(MOVE, "用左手拇指移动", "Use your left thumb to move");
        Localization.Add(JUMP, "用右手拇指按住起跳", "Hold down your right thumb to jump");
        Localization.Add(ENERGY, "头顶上的横条就是你的体力", "The bar above your head is your energy");
        Localization.Add(SHOOT, "用右手拇指按住，起跳投篮", "Hold down your right thumb to shoot");
        Localization.Add(LAYUP_TIP, "提示：在篮筐前近距离出手就是上篮", "Tip: shoot from close in front of the hoop for a layup");
        Localization.Add("USE ARROW KEYS TO MOVE", "用 ← → 键移动", "Use ← → to move");
        Localization.Add("HOLD DOWN SPACE TO JUMP", "按住空格键起跳", "Hold down Space to jump");
        Localization.Add("HOLD DOWN SPACE TO SHOOT", "按住空格键，起跳投篮", "Hold down Space to shoot");
        Localization.Add("USE STICK TO MOVE", "用摇杆或方向键移动", "Use the stick to move");
        Localization.Add("HOLD DOWN A TO JUMP", "按住 A 键起跳", "Hold down A to jump");
        Localization.Add("HOLD DOWN A TO SHOOT", "按住 A 键，起跳投篮", "Hold down A to shoot");
        Localization.Add("RUN UNDER THE BASKET", "跑到右边的篮筐下面", "Run under the basket on the right");
        Localization.Add("STAY UNDER THE BASKET", "站在篮下，跳起来", "Stay under the basket and jump");
        Localization.Add("LET GO TO SHOOT", "起跳后松手，球就投出去了", "You jump; let go to release the ball");
        Localization.Add(FETCH, "去把球捡回来", "Go and get the ball");
        Localization.Add("FETCH SUB", "跑到球那里，碰到球就拿到了", "Run to it: touch it to pick it up");
        Localization.Add(LAYUP_CLOSER, "再往篮筐走近一点", "Come closer, to a step in front of the rim");
        Localization.Add(LAYUP_HERE, "就是这里：起跳，到最高点松手", "Right here: jump, let go at the top");
        Localization.Add(LAYUP_STEP_BACK, "太靠里了，先退到篮筐前面", "Too far under: step back in front of the rim");
        Localization.Add(MOVE_MOUSE, "在屏幕左下方按住鼠标移动（< 向左，> 向右）", "Hold the mouse down at the lower left to move (< left, > right)");
        Localization.Add(JUMP_MOUSE, "在屏幕右半边按住鼠标起跳", "Hold the mouse down on the right half to jump");
        Localization.Add(SHOOT_MOUSE, "在屏幕右半边按住鼠标，起跳投篮", "Hold the mouse down on the right half to shoot");
        Localization.Add(MOUSE_MOVE_CAPTION, "按住 < 或 >", "Hold < or >");
        Localization.Add(MOUSE_JUMP_CAPTION, "按住 ^", "Hold ^");
        Localization.Add("LEFT THUMB", "左手拇指", "Left thumb");
        Localization.Add("RIGHT THUMB", "右手拇指", "Right thumb");
        Localization.Add("SPACE", "空格", "Space");
        Localization.Add("STICK", "摇杆", "Stick");
        Localization.Add(COMPLETE_TITLE, "教程完成！", "Tutorial complete!");
        Localization.Add(COMPLETE_BODY, "和新秀打一场练习赛：先得 {0} 分获胜！", "Now a practice game against a rookie: first to {0} wins!");
        Localization.Add(PLAY_SCRIMMAGE, "开始练习赛", "Play the practice game");
    }

    /// <summary>The mouse wordings: the court's click zones (the move zone at the lower left, the jump zone the right half).</summary>
    public const string MOVE_MOUSE = "USE MOUSE TO MOVE", JUMP_MOUSE = "HOLD MOUSE TO JUMP", SHOOT_MOUSE = "HOLD MOUSE TO SHOOT";
    public const string MOUSE_MOVE_CAPTION = "HOLD < OR >", MOUSE_JUMP_CAPTION = "HOLD ^";

    /// <summary>The term shown for a lesson with this device; lessons that name no control read the same everywhere.</summary>
    public static string Worded(string term, InputDevice device) => (term, device) switch
    {
        (MOVE, InputDevice.Keys) => "USE ARROW KEYS TO MOVE",
        (MOVE, InputDevice.Pad) => "USE STICK TO MOVE",
        (MOVE, InputDevice.Mouse) => MOVE_MOUSE,
        (JUMP, InputDevice.Keys) => "HOLD DOWN SPACE TO JUMP",
        (JUMP, InputDevice.Pad) => "HOLD DOWN A TO JUMP",
        (JUMP, InputDevice.Mouse) => JUMP_MOUSE,
        (SHOOT, InputDevice.Keys) => "HOLD DOWN SPACE TO SHOOT",
        (SHOOT, InputDevice.Pad) => "HOLD DOWN A TO SHOOT",
        (SHOOT, InputDevice.Mouse) => SHOOT_MOUSE,
        _ => term,
    };

    /// <summary>
    /// A second, smaller line under a lesson that says where to do it: without it a new player told only to move
    /// does not know the lesson waits for them under the basket, nor that a jump counts only there.
    /// </summary>
    public static string SubLine(string term, TutorialBalls.LayupPlace place = TutorialBalls.LayupPlace.TooFar) => term switch
    {
        MOVE => "RUN UNDER THE BASKET",
        JUMP => "STAY UNDER THE BASKET",
        // Caught right under the rim, a shot hits the rim from below: step out in front of it first.
        SHOOT => place == TutorialBalls.LayupPlace.UnderTheRim ? LAYUP_STEP_BACK : "LET GO TO SHOOT",
        FETCH => "FETCH SUB",
        // Right under the rim a layup hits its underside: the line leads the player to the spot in front of it.
        LAYUP_TIP => place switch
        {
            TutorialBalls.LayupPlace.OnTheSpot => LAYUP_HERE,
            TutorialBalls.LayupPlace.UnderTheRim => LAYUP_STEP_BACK,
            _ => LAYUP_CLOSER,
        },
        _ => "",
    };

    /// <summary>The caption of a thumb picture: the thumb itself on a touch screen, else the keys, buttons or pads it stands for.</summary>
    public static (string left, string right) ThumbCaptions(InputDevice device) => device switch
    {
        InputDevice.Keys => ("← →", "SPACE"),
        InputDevice.Pad => ("STICK", "A"),
        InputDevice.Mouse => (MOUSE_MOVE_CAPTION, MOUSE_JUMP_CAPTION),
        _ => ("LEFT THUMB", "RIGHT THUMB"),
    };
}
