using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>What the player is steering with: the lesson names the thumbs, the keys or the pad's buttons to match.</summary>
public enum TutorialInput { Touch, Keys, Pad }

/// <summary>
/// The tutorial's message terms and how each is worded for the controls in use. The lessons speak of thumbs
/// on a touch screen; at a keyboard they name the arrows and Space, with a pad its stick and A.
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

    public static void Register()
    {
        Localization.Add(MOVE, "用左手拇指移动", MOVE);
        Localization.Add(JUMP, "用右手拇指按住跳起", JUMP);
        Localization.Add(ENERGY, "头顶上方的条是你的体力", ENERGY);
        Localization.Add(SHOOT, "用右手拇指按住投篮", SHOOT);
        Localization.Add(LAYUP_TIP, "提示：跑到篮下投篮就是上篮", LAYUP_TIP);
        Localization.Add("USE ARROW KEYS TO MOVE", "用 ← → 键移动", "USE ← → TO MOVE");
        Localization.Add("HOLD DOWN SPACE TO JUMP", "按住空格键跳起", "HOLD DOWN SPACE TO JUMP");
        Localization.Add("HOLD DOWN SPACE TO SHOOT", "按住空格键投篮", "HOLD DOWN SPACE TO SHOOT");
        Localization.Add("USE STICK TO MOVE", "用摇杆或方向键移动", "USE THE STICK TO MOVE");
        Localization.Add("HOLD DOWN A TO JUMP", "按住 A 键跳起", "HOLD DOWN A TO JUMP");
        Localization.Add("HOLD DOWN A TO SHOOT", "按住 A 键投篮", "HOLD DOWN A TO SHOOT");
        Localization.Add("RUN UNDER THE BASKET", "跑到右边的篮筐下面", "RUN UNDER THE BASKET ON THE RIGHT");
        Localization.Add("STAY UNDER THE BASKET", "站在篮下，跳起来", "STAY UNDER THE BASKET AND JUMP");
        Localization.Add("LET GO TO SHOOT", "松开即出手", "LET GO TO SHOOT");
        Localization.Add("LEFT THUMB", "左手拇指", "LEFT THUMB");
        Localization.Add("RIGHT THUMB", "右手拇指", "RIGHT THUMB");
        Localization.Add("SPACE", "空格", "SPACE");
        Localization.Add("STICK", "摇杆", "STICK");
        Localization.Add(COMPLETE_TITLE, "教程完成！", COMPLETE_TITLE);
        Localization.Add(COMPLETE_BODY, "和新秀打一场练习赛：先得 {0} 分获胜！", "Now a practice game against a rookie: first to {0} wins!");
        Localization.Add(PLAY_SCRIMMAGE, "开始练习赛", PLAY_SCRIMMAGE);
    }

    /// <summary>The term shown for a lesson with these controls; lessons that name no control read the same everywhere.</summary>
    public static string Worded(string term, TutorialInput input) => (term, input) switch
    {
        (MOVE, TutorialInput.Keys) => "USE ARROW KEYS TO MOVE",
        (MOVE, TutorialInput.Pad) => "USE STICK TO MOVE",
        (JUMP, TutorialInput.Keys) => "HOLD DOWN SPACE TO JUMP",
        (JUMP, TutorialInput.Pad) => "HOLD DOWN A TO JUMP",
        (SHOOT, TutorialInput.Keys) => "HOLD DOWN SPACE TO SHOOT",
        (SHOOT, TutorialInput.Pad) => "HOLD DOWN A TO SHOOT",
        _ => term,
    };

    /// <summary>
    /// A second, smaller line under a lesson that says where to do it: without it a new player told only to move
    /// does not know the lesson waits for them under the basket, nor that a jump counts only there.
    /// </summary>
    public static string SubLine(string term) => term switch
    {
        MOVE => "RUN UNDER THE BASKET",
        JUMP => "STAY UNDER THE BASKET",
        SHOOT => "LET GO TO SHOOT",
        _ => "",
    };

    /// <summary>The caption of a thumb picture: the thumb itself on a touch screen, else the keys or buttons it stands for.</summary>
    public static (string left, string right) ThumbCaptions(TutorialInput input) => input switch
    {
        TutorialInput.Keys => ("← →", "SPACE"),
        TutorialInput.Pad => ("STICK", "A"),
        _ => ("LEFT THUMB", "RIGHT THUMB"),
    };
}
