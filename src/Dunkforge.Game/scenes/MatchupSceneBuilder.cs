/*
 * Builds the screen shown before a match and connects its parts; the behaviour lives in the
 * components it adds. Build creates the session, audio and tournament objects first, then the
 * widgets, and collects their references in locals and arrays. Those go to Matchup, which gets the
 * headings, team plates and comparison bars, and to SelectPowerupsScreen, which gets the cards and
 * the start control. MatchupEscape comes last because it refers to both of them and to the
 * supplies panel. Creation order matters twice over: later siblings draw on top, and components
 * need their parts when they are added.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// "Matchup": the round and the tournament, both teams on the court of the arena, the comparison bars, the
/// power-up panel with its start control, and the supplies panel that the power-ups open.
/// </summary>
public static class MatchupSceneBuilder
{
    /// <summary>
    /// The index is the row number in the comparison and the slot in all four stat arrays, with 0
    /// as the larger overall row. Each entry serves both as the localization term and as the start
    /// of the row object's name.
    /// </summary>
    static readonly string[] StatTerms = { "OVERALL", "SPEED", "JUMP", "SHOOTING", "DEFENSE" };
    /// <summary>
    /// The index is the power-up number that the cards pass to SelectItem and GetMore, so
    /// reordering these terms alone would put the wrong name on a card.
    /// </summary>
    static readonly string[] PowerupTerms = { "GRIP", "CHALK", "PROTEIN" };
    /// <summary>
    /// Used for captions, records and the count badges, and also handed to SelectPowerupsScreen as
    /// amountIconColor, so a change here reaches the badges and the screen's own copy together.
    /// </summary>
    static readonly Rgba Gold = UiTheme.Highlight;
    /// <summary>
    /// Shared by the rival's plate strip and the rival's bars, so that both read as the same side.
    /// </summary>
    static readonly Rgba ComputerBlue = UiTheme.Accent;

    /// <summary>
    /// Each entry gives the term, the Chinese text and the English text. The rounds use their
    /// Chinese name as the term, and their English is looked up in DataNames and upper-cased
    /// independently of the machine's culture. A round without an English name there would throw
    /// here, so a new round needs its DataNames entry first.
    /// </summary>
    [ResetOnBoot]
    static void RegisterTexts()
    {
        // The round names the tournaments give are their own terms.
        foreach (var round in new[] { "四分之一决赛", "半决赛", "冠军地位", "连续得分挑战" })
            Localization.Add(round, round, DataNames.ToEnglish(round)!.ToUpperInvariant());
        Localization.Add("ENTERING LIVE EVENT!", "进入直播赛事！", "ENTERING LIVE EVENT!");
        Localization.Add("START MATCH", "开始比赛", "START MATCH");
        Localization.Add("COMPARISON", "实力对比", "COMPARISON");
        Localization.Add("OVERALL", "综合", "OVERALL");
        Localization.Add("SPEED", "速度", "SPEED");
        Localization.Add("JUMP", "弹跳", "JUMP");
        Localization.Add("SHOOTING", "投篮", "SHOOTING");
        Localization.Add("DEFENSE", "防守", "DEFENSE");
        Localization.Add("YOU", "我方", "YOU");
        Localization.Add("RIVAL", "对手", "RIVAL");
        Localization.Add("LIVE", "直播", "LIVE");
        Localization.Add("WOMEN", "女子", "WOMEN");
        Localization.Add("RECORD", "战绩", "RECORD");
        Localization.Add("POWER-UPS", "道具", "POWER-UPS");
        Localization.Add("SELECT POWERUPS", "选择本场要使用的道具", "CHOOSE YOUR POWER-UPS");
        Localization.Add("POWERUP HELP", "每场比赛前可以使用道具：防滑粉提升速度，镁粉提升投篮，蛋白粉加快体力恢复。每种道具用一次消耗一个。",
            "Before each match you can use power-ups: grip for speed, chalk for shooting, protein for energy. Each one used costs one unit.");
    }

    /// <summary>
    /// Runs once per scene build, from the shared objects up to the overlays. The session variables
    /// come first because SessionVars.instance is read further down, when Matchup is filled in.
    /// </summary>
    public static void Build(GameHost host)
    {
        CommonObjects.AddSessionVars(host);
        AudioObjects.Ensure(host);
        CommonObjects.AddCamera(host, UiTheme.Backdrop);
        var tournaments = host.CreateObject("Tournaments").AddComponent<Tournaments>();
        var players = host.CreateObject("Players").AddComponent<Players>();
        // Looked up at build time, so the backdrop is made for the tournament that is current at
        // this moment.
        var tournament = Tournaments.GetTournament(Tournaments.GetCurrentTournamentNum());
        MatchupBackdrop.Build(host, tournament);

        var canvas = UiTheme.Canvas(host, "Canvas");
        var back = UiTheme.Button(canvas, "BackButton", new UiBox(new Vector2(0f, 0f), new Vector2(140, 70), new Vector2(220, 90)), "BACK", UiTheme.Ink, null, 42);
        // Kept in a local because MatchupEscape receives the same changer, which gives the button
        // and the escape handling one way back to the menu.
        var changer = back.Object.AddComponent<SceneChanger>(s => s.scene = SceneNames.MainUI);
        back.OnClick += changer.OnClick;

        // The round and the tournament.
        var heading = UiTheme.Image(canvas, "HeadingBox", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 72), new Vector2(1000, 108)), Rgba.White, UiSprites.RoundedRect, touchTarget: true);
        // Starts empty and is handed to Matchup as tournamentName. Shrinking is turned on
        // afterwards so that a long name stays inside its 940 px box.
        var roundName = Outlined(UiTheme.Label(heading.Object, "TournamentName", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(940, 96)), new TextStyle(60, Rgba.White, 0, true), "", shrink: false), 6);
        roundName.ShrinkToFit = true;
        // Hangs outside the heading: the centre is 88 px left of its edge and half the width is
        // 75, which leaves a 13 px gap. The live badge mirrors this on the right.
        var women = UiTheme.Image(heading.Object, "WomenIcon", new UiBox(new Vector2(0f, 0.5f), new Vector2(-88, 0), new Vector2(150, 76)), UiTheme.Women, UiSprites.RoundedRect, touchTarget: true);
        Outlined(UiTheme.Label(women.Object, "Text", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 64)), new TextStyle(40, Rgba.White, 0, true), "", shrink: false), 4).Term = "WOMEN";
        var live = UiTheme.Image(heading.Object, "LiveEventIcon", new UiBox(new Vector2(1f, 0.5f), new Vector2(88, 0), new Vector2(150, 76)), UiTheme.Danger, UiSprites.RoundedRect, touchTarget: true);
        Outlined(UiTheme.Label(live.Object, "Text", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 64)), new TextStyle(40, Rgba.White, 0, true), "", shrink: false), 4).Term = "LIVE";

        // The two teams, each over its player on the court.
        var (p1Name, p1Record) = TeamPlate(canvas, "Player1", new Vector2(0f, 0f), new Vector2(250, 250), UiTheme.Primary, "YOU");
        // Mirrors the first plate: the anchor moves to the right edge and the offset turns
        // negative, so each 440 px plate starts 30 px in from its own side (250 - 220).
        var (p2Name, p2Record) = TeamPlate(canvas, "Player2", new Vector2(1f, 0f), new Vector2(-250, 250), ComputerBlue, "RIVAL");

        // The comparison.
        var panel = UiTheme.Image(canvas, "ComparisonPanel", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 452), new Vector2(800, 490)), UiTheme.Panel, UiSprites.RoundedRect, touchTarget: true);
        var panelHead = UiTheme.Image(panel.Object, "HeadingBox2", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 42), new Vector2(800, 84)), Rgba.White, UiSprites.RoundedRect, touchTarget: true);
        Outlined(UiTheme.Label(panelHead.Object, "Title", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360, 76)), new TextStyle(48, Rgba.White, 0, true), "", shrink: false), 5).Term = "COMPARISON";
        Outlined(UiTheme.Label(panelHead.Object, "You", new UiBox(new Vector2(0f, 0.5f), new Vector2(100, 0), new Vector2(160, 70)), new TextStyle(40, Gold, 0, true), "", shrink: false), 4).Term = "YOU";
        Outlined(UiTheme.Label(panelHead.Object, "Rival", new UiBox(new Vector2(1f, 0.5f), new Vector2(-100, 0), new Vector2(160, 70)), new TextStyle(40, Gold, 0, true), "", shrink: false), 4).Term = "RIVAL";
        // Slot k means the same stat in all four arrays and in StatTerms. Adding a stat means
        // growing the terms, the four arrays and the loop bound together, and making the panel
        // taller.
        var userBars = new UIImage?[5];
        var rivalBars = new UIImage?[5];
        var userVals = new UIText?[5];
        var rivalVals = new UIText?[5];
        for (int k = 0; k < 5; k++)
        {
            bool overall = k == 0;
            // Gives centres of 138 for the overall row and 218, 290, 362 and 434 for the rest. The
            // last row is 46 px high and so ends at 457, inside the 490 px panel; the 72 px step
            // leaves 26 px between the smaller rows.
            float y = overall ? 138 : 218 + (k - 1) * 72;
            float h = overall ? 64 : 46;
            var row = UiTheme.Rect(panel.Object, StatTerms[k] + "Row", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, y), new Vector2(720, h)));
            // The player's bar is created first at the full row width, so the rival's bar lies
            // over it, and the label and figures over both.
            userBars[k] = UiTheme.Image(row, "Player1Bar", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, h)), Matchup.BAR_COLOR, UiSprites.RoundedRect, touchTarget: true);
            var rival = UiTheme.Image(row, "Player2Bar", new UiBox(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(720, h)), ComputerBlue, UiSprites.RoundedRect, touchTarget: true);
            // With the anchor and the pivot both on the right edge, the bar stays fixed there and
            // a change of width moves only its left end. A centred pivot would push half of the
            // bar out of the row.
            rival.Rect.Pivot = new Vector2(1f, 0.5f);
            rivalBars[k] = rival;
            var label = Outlined(UiTheme.Label(row, "Label", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, h)), new TextStyle(overall ? 46 : 36, Rgba.White, 0, true), "", shrink: false), overall ? 5 : 4);
            label.Term = StatTerms[k];
            // The figures take the 10 to 110 px nearest each end, while the 300 px label covers
            // 210 to 510 of the 720 px row, so the three never overlap.
            userVals[k] = Outlined(UiTheme.Label(row, "Player1StatVal", new UiBox(new Vector2(0f, 0.5f), new Vector2(60, 0), new Vector2(100, h)), new TextStyle(34, Rgba.White, 0, true), "", shrink: false), 4);
            rivalVals[k] = Outlined(UiTheme.Label(row, "Player2StatVal", new UiBox(new Vector2(1f, 0.5f), new Vector2(-60, 0), new Vector2(100, h)), new TextStyle(34, Rgba.White, 0, true), "", shrink: false), 4);
        }

        // The tip covers the screen (and takes its touches) while the match loads.
        var tip = UiTheme.Fill(canvas, "TipBox");
        tip.AddComponent<UIImage>(i => i.Color = UiTheme.Dimmer);
        var tipCard = UiTheme.Image(tip, "TipCard", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 200)), UiTheme.Primary, UiSprites.RoundedRect, touchTarget: true);
        var tipText = Outlined(UiTheme.Label(tipCard.Object, "TipText", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(920, 160)), new TextStyle(80, Rgba.White, 0, true), "", shrink: false), 7);
        tipText.ShrinkToFit = true;
        // Hidden until it is needed; Matchup holds both the box and its text.
        tip.SetActive(false);

        // Added only after every widget above exists, with the fields filled in the callback
        // instead of after the call returns, so that the component has its references when its
        // set-up runs.
        var matchup = canvas.AddComponent<Matchup>(m =>
        {
            m.tournaments = tournaments;
            m.players = players;
            m.sessionVars = SessionVars.instance;
            m.gameSounds = GameSounds.GetInstance();
            m.tournamentName = roundName;
            m.tWomenIcon = women.Object;
            m.tLiveEventIcon = live.Object;
            m.headingBoxImage1 = heading;
            m.headingBoxImage2 = panelHead;
            m.player1Name = p1Name; m.player1Record = p1Record;
            m.player2Name = p2Name; m.player2Record = p2Record;
            m.player1StatBars = userBars; m.player2StatBars = rivalBars;
            m.player1StatVal = userVals; m.player2StatVal = rivalVals;
            m.tipBox = tip; m.tipText = tipText;
        });

        BuildNextArenaButton(canvas, tournaments);

        // The coach's help and the supplies panel sit above the screen.
        var coach = CoachBox(host);
        var suppliesCanvas = UiTheme.Canvas(host, "SuppliesCanvas", 500);
        // The supplies panel needs a callback into the power-up screen, and that screen needs the
        // supplies panel. The lambda captures this variable and not its present null, so it finds
        // the screen once it is assigned below; the null check covers a close before then.
        SelectPowerupsScreen? powerups = null;
        var supplies = SuppliesPanelBuilder.Build(suppliesCanvas, overlay: true, onClose: () => powerups?.UpdateItemDisplay());
        powerups = BuildPowerups(canvas, matchup, coach, supplies.Object);
        // The menu passes its TopNavBar here; this scene builds none, hence the null.
        OffersBuilder.BuildGetGoldBox(host, null);   // where buying supplies without the gold leads
        // The tip goes over the power-up panel.
        tip.SetParent(canvas);
        // Gets the same UpdateItemDisplay refresh as the panel's own onClose, so the counts on the
        // cards are brought up to date whichever way the supplies are closed.
        canvas.AddComponent<MatchupEscape>(e =>
        {
            e.back = changer;
            e.matchup = matchup;
            e.suppliesPanel = supplies.Object;
            e.onSuppliesClosed = () => powerups.UpdateItemDisplay();
        });
    }

    /// <summary>The coach's message box: the game's one message-box look, with room for the coach's longer lines.</summary>
    static ModalDialog CoachBox(GameHost host)
    {
        // The panel and the message are resized as a pair: 960 px of text in 1060 px leaves 50 px
        // on each side. Changing one width means changing the other.
        var d = UiTheme.MessageBox(host, "CoachMsgBox");
        d.Panel.Rect.SizeDelta = new Vector2(1060, 560);
        d.Message.Rect.SizeDelta = new Vector2(960, 240);
        return d;
    }

    /// <summary>
    /// Builds one side's plate and returns its two empty texts, which Build passes on to Matchup.
    /// The offset must point inward from the anchor, so it is positive on the left and negative on
    /// the right.
    /// </summary>
    static (UIText name, UIText record) TeamPlate(SceneObject canvas, string name, Vector2 anchor, Vector2 offset, Rgba color, string sideTerm)
    {
        var plate = UiTheme.Image(canvas, name + "Plate", new UiBox(anchor, offset, new Vector2(440, 170)), UiTheme.Panel, UiSprites.RoundedRect, touchTarget: true);
        // Centred on the plate's top edge, so half of its 56 px stands above the plate and the
        // lower half ends at 28, clear of the name, which starts at 37.
        var strip = UiTheme.Image(plate.Object, "Side", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(200, 56)), color, UiSprites.RoundedRect, touchTarget: true);
        Outlined(UiTheme.Label(strip.Object, "Text", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190, 50)), new TextStyle(34, Rgba.White, 0, true), "", shrink: false), 4).Term = sideTerm;
        var team = Outlined(UiTheme.Label(plate.Object, name + "Name", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 72), new Vector2(400, 70)), new TextStyle(54, Rgba.White, 0, true), "", shrink: false), 5);
        team.ShrinkToFit = true;
        // The name ends at 107 and the record begins there, so making either box taller makes them
        // overlap.
        var record = Outlined(UiTheme.Label(plate.Object, name + "Record", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 132), new Vector2(400, 50)), new TextStyle(42, Gold, 0, true), "", shrink: false), 4);
        return (team, record);
    }

    /// <summary>
    /// One NextArenaButton component serves both arrows and owns the text between them. The arrows
    /// end 75 px in from each side and the 180 px text starts at 80, so there are only 5 px to
    /// spare.
    /// </summary>
    static void BuildNextArenaButton(SceneObject canvas, Tournaments tournaments)
    {
        var box = UiTheme.Image(canvas, "NextArenaButton", new UiBox(new Vector2(0f, 1f), new Vector2(200, -60), new Vector2(340, 84)), UiTheme.Panel, UiSprites.RoundedRect, touchTarget: true);
        var text = Outlined(UiTheme.Label(box.Object, "Text", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180, 70)), new TextStyle(32, Rgba.White, 0, true), "", shrink: false), 3);
        text.ShrinkToFit = true;
        var prev = UiTheme.Button(box.Object, "PrevArena", new UiBox(new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(70, 70)), "", UiTheme.Primary, null, 40);
        // Set as plain Text because the sign is a symbol and not a localization term. This relies
        // on the button having a child named "Text" and throws if it does not.
        prev.Object.FindChild("Text")!.GetComponent<UIText>()!.Text = "<";
        var next = UiTheme.Button(box.Object, "NextArena", new UiBox(new Vector2(1f, 0.5f), new Vector2(-40, 0), new Vector2(70, 70)), "", UiTheme.Primary, null, 40);
        next.Object.FindChild("Text")!.GetComponent<UIText>()!.Text = ">";
        var nab = box.Object.AddComponent<NextArenaButton>(n => { n.text = text; n.tournaments = tournaments; });
        // True steps to the previous arena, false to the next.
        prev.OnClick += () => nab.OnClick(true);
        next.OnClick += () => nab.OnClick(false);
    }

    /// <summary>
    /// Builds the cards and the start control, gathers their parts in arrays indexed by power-up
    /// number, and adds the component that runs them. The handlers only call that component, so the
    /// match starts through its TryToStartMatch and not directly through Matchup.
    /// </summary>
    static SelectPowerupsScreen BuildPowerups(SceneObject canvas, Matchup matchup, ModalDialog coach, SceneObject suppliesPanel)
    {
        var panel = UiTheme.Image(canvas, "SelectPowerupsScreen", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -148), new Vector2(1180, 270)), UiTheme.Panel, UiSprites.RoundedRect, touchTarget: true);
        // Sits just above the panel, from 2 to 58 px over its top edge, so it takes no room from
        // the cards.
        var msg = Outlined(UiTheme.Label(panel.Object, "SelectPowerupsMsg", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, -30), new Vector2(900, 56)), new TextStyle(40, Gold, 0, true), "", shrink: false), 4);
        msg.Term = "SELECT POWERUPS";

        var images = new UIImage?[3];
        var amounts = new UIText?[3];
        var amountIcons = new UIImage?[3];
        var checks = new SceneObject?[3];
        var pulses = new SuppliesPulse?[3];
        var getMore = new SceneObject?[3];
        // One slot longer than the other arrays: 0 to 2 point at the cards and 3 at the start
        // button.
        var arrows = new SceneObject?[4];
        // The panel's component is added last: its set-up runs as it is added and needs every part.
        SelectPowerupsScreen screen = null!;
        // The cards are centred at -460, -196 and 68. At 212 px wide with a step of 264, they
        // leave 52 px between neighbours for the parts that hang over the edge.
        for (int n = 0; n < 3; n++)
        {
            // The handlers need their own copy: a for loop has a single n, so by the time of a tap
            // every handler would read 3.
            int num = n;
            // The count badge and the plus hang 32 px past a card's right edge, so the cards stand far enough apart
            // that neither reaches the next card (nor, on the third, the start button).
            var card = UiTheme.Rect(panel.Object, PowerupTerms[n] + "Powerup", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(-460 + n * 264, 18), new Vector2(212, 200)));
            images[n] = card.AddComponent<UIImage>(i => { i.Color = UiTheme.Backdrop; i.Sprite = UiSprites.RoundedRect; });
            // The variable is still null here. The lambda reads it at the tap, after it has been
            // assigned at the end of the method.
            card.AddComponent<UIButton>().OnClick += () => screen.SelectItem(num);
            var icon = UiTheme.Image(card, "Icon", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, -22), new Vector2(120, 120)), Rgba.White, SuppliesIcons.Kind(Supplies.GetSupplyByPowerupNum(n)), touchTarget: true);
            // The icon lies over the card, so it gives up its touches to let a tap on it reach the
            // card's button. The badge, check mark and arrow do the same; the plus keeps its
            // touches because it has a handler of its own.
            icon.RaycastTarget = false;
            pulses[n] = icon.Object.AddComponent<SuppliesPulse>();
            var name = Outlined(UiTheme.Label(card, "Name", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -34), new Vector2(210, 54)), new TextStyle(38, Rgba.White, 0, true), "", shrink: false), 4);
            name.Term = PowerupTerms[n];
            var badge = UiTheme.Image(card, "AmountIcon", new UiBox(new Vector2(1f, 0f), new Vector2(-10, 12), new Vector2(84, 58)), Gold, UiSprites.RoundedRect, touchTarget: true);
            badge.RaycastTarget = false;
            amountIcons[n] = badge;
            amounts[n] = Outlined(UiTheme.Label(badge.Object, "Amount", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 54)), new TextStyle(38, Rgba.White, 0, true), "0", shrink: false), 4);
            var check = UiTheme.Image(card, "CheckMark", new UiBox(new Vector2(0f, 0f), new Vector2(16, 14), new Vector2(70, 70)), Rgba.White, SuppliesIcons.Check, touchTarget: true);
            check.RaycastTarget = false;
            checks[n] = check.Object;
            // Its centre is 3 px inside the right edge, so its 76 px reach 35 px past the card. On
            // the third card that ends at 209, and the start button begins at 224.
            var more = UiTheme.Rect(card, "GetMoreButton", new UiBox(new Vector2(1f, 1f), new Vector2(-3, -100), new Vector2(76, 76)));
            more.AddComponent<UIImage>(i => i.Sprite = SuppliesIcons.Plus);
            more.AddComponent<UIButton>().OnClick += () => screen.GetMore(num);
            getMore[n] = more;
            var arrow = UiTheme.Image(card, "HintArrow", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, -62), new Vector2(84, 84)), Rgba.White, SuppliesIcons.Arrow, touchTarget: true);
            arrow.RaycastTarget = false;
            arrow.Object.AddComponent<SuppliesPulse>(p => { p.bob = 16f; p.rate = 1.4f; });
            arrows[n] = arrow.Object;
        }

        var start = UiTheme.Button(panel.Object, "StartButton", new UiBox(new Vector2(1f, 0.5f), new Vector2(-196, -28), new Vector2(340, 140)), "START MATCH", UiTheme.Primary, null, 60, primary: true);
        start.OnClick += () => screen.TryToStartMatch();
        var startArrow = UiTheme.Image(start.Object, "HintArrow", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, -80), new Vector2(90, 90)), Rgba.White, SuppliesIcons.Arrow, touchTarget: true);
        startArrow.RaycastTarget = false;
        startArrow.Object.AddComponent<SuppliesPulse>(p => { p.bob = 16f; p.rate = 1.4f; });
        arrows[3] = startArrow.Object;
        // Shares the start button's centre line, 196 px from the right edge, and begins 13 px
        // below it (42 to 55 from the panel's middle).
        var more2 = UiTheme.Button(panel.Object, "SuppliesButton", new UiBox(new Vector2(1f, 0.5f), new Vector2(-196, 88), new Vector2(260, 66)), "SUPPLIES", UiTheme.Go, null, 36);
        // This button belongs to no single card, so it passes -1, outside the card numbers 0 to 2.
        more2.OnClick += () => screen.GetMore(-1);

        // This assignment is what makes the card and button handlers above work, since they all
        // read the same variable.
        screen = panel.Object.AddComponent<SelectPowerupsScreen>(s =>
        {
            s.matchup = matchup;
            s.coachMsgBox = coach;
            s.typeButtonImages = images;
            s.typeAmounts = amounts;
            s.typeAmountIcons = amountIcons;
            s.typeCheckMarks = checks;
            s.typeAnimators = pulses;
            s.getMoreButtons = getMore;
            s.hintArrows = arrows;
            s.selectPowerupsMsg = msg.Object;
            s.startButtonImg = start.Object.GetComponent<UIImage>();
            s.amountIconColor = Gold;
            // The kind is stored before the panel is activated, so anything that reads
            // selectedSupply as the panel appears gets the new value. A kind of 0 leaves the
            // earlier selection alone, and the panel opens even when there are no session
            // variables.
            s.openSupplies = kind =>
            {
                var sv = SessionVars.instance;
                if (sv != null && kind != 0) sv.selectedSupply = kind;
                suppliesPanel.SetActive(true);
            };
        });
        return screen;
    }

    /// <summary>
    /// Changes the given text and returns the same object, so it can wrap a Label call and still
    /// pass the text on.
    /// </summary>
    static UIText Outlined(UIText t, float width)
    {
        t.OutlineWidth = width;
        t.OutlineColor = UiTheme.Ink;
        return t;
    }
}
