using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>The tour tab: the career map with its pins and the tournament view, built into a menu canvas.</summary>
public static class TourTabBuilder
{
    static readonly Rgba Panel = UiTheme.Panel, Cell = UiTheme.Raised, Line = UiTheme.Track, Green = UiTheme.Go, Gold = UiTheme.Gold,
        Pink = UiTheme.Women, Red = UiTheme.Danger;

    /// <summary>What the builder made: the map panel (hidden), its map, and the tournament view (hidden).</summary>
    public readonly record struct Parts(SceneObject MapRoot, Map Map, TournamentView View);

    /// <summary>Builds the map panel and the view into <paramref name="canvas"/>; the play button is wired later with <see cref="Wire"/>.</summary>
    public static Parts Build(SceneObject canvas)
    {
        var host = canvas.Host;
        var tournaments = host.FindComponent<Tournaments>() ?? host.CreateObject("Tournaments").AddComponent<Tournaments>();
        var players = host.FindComponent<Players>() ?? host.CreateObject("Players").AddComponent<Players>();
        var view = BuildView(canvas, tournaments, players);
        var (mapRoot, map) = BuildMap(canvas, tournaments, players, view);
        view.map = map;
        // The view covers the map: it is drawn after it.
        view.Object.SetParent(null);
        view.Object.SetParent(canvas);
        return new Parts(mapRoot, map, view);
    }

    /// <summary>Links the menu's play button to the map and the view.</summary>
    public static void Wire(Parts parts, PlayButton playButton)
    {
        parts.Map.playButton = playButton;
        parts.View.playButton = playButton;
        var wait = parts.View.tournamentWaitBox;
        if (wait != null) wait.playButton = playButton;
    }

    static UIText Text(SceneObject parent, string name, Vector2 at, Vector2 size, string term, float fontSize, Rgba color, float outline = 0f, TextAlign align = TextAlign.Center)
    {
        var t = UiFactory.Label(parent, name, Vector2.Zero, at, size, "", fontSize, color, bold: true, align: align);
        if (term.Length > 0) t.Term = term;
        t.ShrinkToFit = true;
        if (outline > 0) { t.OutlineWidth = outline; t.OutlineColor = UiFactory.Ink; }
        return t;
    }

    static UIImage Box(SceneObject parent, string name, Vector2 at, Vector2 size, Rgba color, Sprite? sprite = null)
    {
        var i = UiFactory.Image(parent, name, Vector2.Zero, at, size, color, sprite ?? UiSprites.RoundedRect);
        i.RaycastTarget = false;
        return i;
    }

    /// <summary>A disc with a dark outline and a short label on it (badge, icon); "$" and "G" are the game's cash and gold icons.</summary>
    static SceneObject Badge(SceneObject parent, string name, Vector2 at, float size, Rgba color, string text, float fontSize)
    {
        if (text is "$" or "G") return UiTheme.Icon(parent, name, UiBox.TopLeft(at.X, at.Y, size * 1.1f, size * 1.1f), text == "$" ? UiTheme.CashIcon : UiTheme.GoldIcon).Object;
        var o = UiFactory.Image(parent, name, Vector2.Zero, at, new Vector2(size, size), UiFactory.Ink, UiSprites.Circle);
        o.RaycastTarget = false;
        var face = UiFactory.Image(o.Object, "Face", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size - 10, size - 10), color, UiSprites.Circle);
        face.RaycastTarget = false;
        if (text.Length > 0)
        {
            var t = UiFactory.Label(o.Object, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size), text, fontSize, Rgba.White, bold: true);
            t.OutlineWidth = 3; t.OutlineColor = UiFactory.Ink;
        }
        return o.Object;
    }

    // ---------------------------------------------------------------- the view

    /// <summary>The view's card runs from under the top bar to just above the play button.</summary>
    const float CardHeight = 652f;

    static TournamentView BuildView(SceneObject canvas, Tournaments tournaments, Players players)
    {
        // Between the bars, over the map: an opaque card that ends above the play button, which stays in reach.
        var root = MainUISceneBuilder.TabArea(canvas, "TournamentView");
        root.SetActive(true);
        root.AddComponent<UIImage>(i => i.Color = UiTheme.Dimmer);
        var tv = root.AddComponent<TournamentView>(v => { v.tournaments = tournaments; v.players = players; v.animLayer = root; });
        var card = UiTheme.Card(root, "Card", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, CardHeight / 2f + 8f), new Vector2(1840, CardHeight)));

        // Heading: the tournament's name on a coloured band.
        var heading = UiFactory.Image(card, "HeadingBox", Vector2.Zero, new Vector2(920, 62), new Vector2(1800, 100), tv.lightBlueColor, UiSprites.RoundedRect);
        tv.headingBoxImage = heading;
        tv.tName = Text(heading.Object, "TournamentName", new Vector2(900, 50), new Vector2(1100, 92), "", 66, Rgba.White, 7);
        tv.tWomenIcon = Box(heading.Object, "WomenIcon", new Vector2(130, 50), new Vector2(190, 72), Pink).Object;
        Text(tv.tWomenIcon, "Text", new Vector2(95, 36), new Vector2(170, 66), "WOMEN", 44, Rgba.White, 4);
        tv.tLiveEventIcon = Box(heading.Object, "LiveEventIcon", new Vector2(340, 50), new Vector2(190, 72), Rgba.White).Object;
        Text(tv.tLiveEventIcon, "Text", new Vector2(95, 36), new Vector2(170, 66), "LIVE", 44, Red, 0);
        var close = UiFactory.Button(heading.Object, "CloseTournamentButton", Vector2.Zero, new Vector2(1735, 50), new Vector2(96, 80), "", UiFactory.Ink, fontSize: 56);
        close.Object.FindChild("Text")!.GetComponent<UIText>()!.Text = "X";
        close.OnClick += tv.CloseTournament;

        BuildPrizes(card, tv);
        BuildBracket(card, tv);
        BuildLiveEventBox(card, tv);
        BuildPlayers(card, tv, players);

        // The warnings under the bracket.
        tv.warningMsgs[0] = Text(card, "NoStarterWarning", new Vector2(900, 634), new Vector2(880, 44), "NO STARTER WARNING", 32, UiTheme.PlayerTwo, 3).Object;
        tv.warningMsgs[1] = Text(card, "RequirementWarning", new Vector2(900, 634), new Vector2(880, 44), "REQUIREMENT WARNING", 32, UiTheme.PlayerTwo, 3).Object;

        // The coach pops up over the bracket; its "OK" leaves the arrow of the hint.
        var upgradeArrow = Badge(tv.upgradeButtons[0]!.Parent!, "UpgradeHintArrow", new Vector2(400, 136), 56, UiFactory.Orange, "↓", 40);
        upgradeArrow.SetActive(false);
        tv.coachMsgBox = OffersBuilder.BuildCoachMsgBox(card, "CoachMsgBox", UiBox.TopLeft(900, 460, 860, 170), null, upgradeArrow, upgradeArrow);

        // The wait before a first attempt, over the bracket.
        var wait = Box(card, "TournamentWaitBox", new Vector2(900, 370), new Vector2(760, 300), UiTheme.Ink);
        Text(wait.Object, "Label", new Vector2(380, 85), new Vector2(700, 70), "TOURNAMENT STARTS IN", 48, UiFactory.Cream, 4);
        var time = Text(wait.Object, "TimeText", new Vector2(380, 190), new Vector2(700, 130), "", 110, UiFactory.Orange, 7);
        tv.tournamentWaitBox = wait.Object.AddComponent<TournamentWaitBox>(w => w.timeText = time);
        wait.Object.SetActive(false);

        var reload = Box(card, "ReloadingBox", new Vector2(900, 370), new Vector2(760, 220), UiTheme.Ink);
        Text(reload.Object, "Label", new Vector2(380, 110), new Vector2(700, 90), "NEW BRACKET", 54, UiFactory.Cream, 5);
        tv.reloadingBox = reload.Object;
        reload.Object.SetActive(false);

        root.SetActive(false);
        return tv;
    }

    static void BuildPrizes(SceneObject card, TournamentView tv)
    {
        // The left column: prizes and times won (a live event has neither).
        var column = UiFactory.Rect(card, "PrizeColumn", Vector2.Zero, new Vector2(920, CardHeight / 2f), new Vector2(1840, CardHeight));
        tv.prizesBox = column;
        var prizes = Box(column, "PrizesBox", new Vector2(230, 285), new Vector2(400, 310), Cell).Object;
        Text(prizes, "Title", new Vector2(200, 42), new Vector2(360, 60), "PRIZES", 44, Gold, 4);
        Badge(prizes, "CashIcon", new Vector2(80, 115), 72, Green, "$", 44);
        tv.tCashPrize = Text(prizes, "CashPrize", new Vector2(245, 115), new Vector2(240, 70), "", 54, Rgba.White, 4, TextAlign.Left);
        UiTheme.Icon(prizes, "XpIcon", UiBox.TopLeft(80, 192, 80, 80), GameResultsIcons.Xp);
        tv.tXpPrize = Text(prizes, "XpPrize", new Vector2(245, 192), new Vector2(240, 70), "", 54, Rgba.White, 4, TextAlign.Left);
        tv.tGoldIcon = Badge(prizes, "GoldIcon", new Vector2(80, 269), 72, Gold, "G", 40);
        tv.tGoldPrize = Text(prizes, "GoldPrize", new Vector2(245, 269), new Vector2(240, 70), "", 54, Gold, 4, TextAlign.Left);

        var ribbon = Box(column, "NumWinsBox", new Vector2(230, 545), new Vector2(400, 190), Cell).Object;
        Text(ribbon, "Title", new Vector2(200, 42), new Vector2(360, 58), "TIMES WON", 40, UiFactory.Cream, 4);
        // A dim star holds the place of the ribbon until the first title.
        var placeholder = Badge(ribbon, "NoWinsYet", new Vector2(110, 120), 96, Line, "★", 60);
        placeholder.FindChild("Text")!.GetComponent<UIText>()!.Color = Cell;
        var icon = Badge(ribbon, "NumWinsIcon", new Vector2(110, 120), 96, Gold, "★", 60);
        tv.numWinsIcon = icon;
        tv.numWins = Text(ribbon, "NumWins", new Vector2(275, 120), new Vector2(220, 90), "", 60, Rgba.White, 5);
    }

    /// <summary>The slots of each round from top to bottom: quarterfinals, semifinals, final.</summary>
    static readonly int[][] Columns =
    {
        new[] { 0, 3, 6, 8, 10, 11, 12, 13 },
        new[] { 1, 4, 7, 9 },
        new[] { 2, 5 },
    };

    static void BuildBracket(SceneObject card, TournamentView tv)
    {
        var box = Box(card, "BracketBox", new Vector2(900, 362), new Vector2(880, 490), UiTheme.Raised).Object;
        tv.tBracketBox = box;
        var labels = box.AddComponent<BracketRoundLabels>();
        tv.bracketRoundLabels = labels;
        float[] colX = { 150, 440, 730 };
        string[] roundTerms = { "QUARTERFINALS", "SEMIFINALS", "CHAMPIONSHIP" };
        for (int r = 0; r < 3; r++)
        {
            var arrow = Box(box, "RoundArrow" + (r + 1), new Vector2(colX[r], 40), new Vector2(270, 58), labels.roundArrowColor);
            labels.arrows[r] = arrow;
            labels.names[r] = Text(arrow.Object, "Name", new Vector2(135, 29), new Vector2(250, 52), roundTerms[r], 32, labels.roundNameColor, 3);
            var dim = Box(arrow.Object, "Dimmer", new Vector2(135, 29), new Vector2(270, 58), UiTheme.Ink.WithAlpha(0.45f));
            labels.dimmers[r] = dim.Object;
        }

        // Row centres: quarterfinal rows 66 apart, each later round midway between the two games that feed it.
        var rowY = new float[3][];
        rowY[0] = Enumerable.Range(0, 8).Select(i => 98f + i * 53f).ToArray();
        rowY[1] = Enumerable.Range(0, 4).Select(i => (rowY[0][2 * i] + rowY[0][2 * i + 1]) / 2f).ToArray();
        rowY[2] = Enumerable.Range(0, 2).Select(i => (rowY[1][2 * i] + rowY[1][2 * i + 1]) / 2f).ToArray();
        const float cellW = 260, cellH = 46;
        // Connectors first, so the cells cover their ends.
        for (int r = 0; r < 2; r++)
            for (int i = 0; i < rowY[r].Length; i += 2)
            {
                float x0 = colX[r] + cellW / 2f, x1 = colX[r + 1] - cellW / 2f, xm = (x0 + x1) / 2f;
                float ya = rowY[r][i], yb = rowY[r][i + 1];
                Box(box, "Join", new Vector2((x0 + xm) / 2f, ya), new Vector2(xm - x0 + 4, 5), Line, Sprite.White);
                Box(box, "Join", new Vector2((x0 + xm) / 2f, yb), new Vector2(xm - x0 + 4, 5), Line, Sprite.White);
                Box(box, "Join", new Vector2(xm, (ya + yb) / 2f), new Vector2(5, yb - ya + 5), Line, Sprite.White);
                Box(box, "Join", new Vector2((xm + x1) / 2f, (ya + yb) / 2f), new Vector2(x1 - xm + 4, 5), Line, Sprite.White);
            }
        // The user's path and the champion's crown, behind the cells.
        var userRows = new[] { (0, 7), (1, 3), (2, 1) };
        for (int r = 0; r < 3; r++)
        {
            var (c, row) = userRows[r];
            tv.highLights[r] = Box(box, "HighLight" + (r + 1), new Vector2(colX[c], rowY[c][row]), new Vector2(cellW + 14, cellH + 14), UiFactory.Orange).Object;
        }
        var crown = Box(box, "WinnerHighlight", new Vector2(colX[2], rowY[2][1]), new Vector2(cellW + 26, cellH + 26), Gold).Object;
        var crownLabel = Box(crown, "ChampionLabel", new Vector2((cellW + 26) / 2f, -26), new Vector2(170, 52), Gold);
        Text(crownLabel.Object, "Text", new Vector2(85, 26), new Vector2(160, 48), "CHAMPION", 34, Rgba.White, 4);
        tv.winnerHighlights[0] = crown;

        var names = new UIText?[14];
        var scores = new UIText?[14];
        for (int r = 0; r < 3; r++)
            for (int i = 0; i < Columns[r].Length; i++)
            {
                int slot = Columns[r][i];
                var cell = Box(box, "Slot" + slot, new Vector2(colX[r], rowY[r][i]), new Vector2(cellW, cellH), slot == 13 ? UiTheme.Accent.WithAlpha(0.55f) : UiTheme.Panel);
                names[slot] = Text(cell.Object, "Team", new Vector2(108, 25), new Vector2(196, 44), "", 28, UiFactory.Cream, 0, TextAlign.Left);
                var sb = Box(cell.Object, "ScoreBox", new Vector2(cellW - 30, 25), new Vector2(52, 40), UiFactory.Ink);
                scores[slot] = Text(sb.Object, "Score", new Vector2(26, 20), new Vector2(48, 38), "", 30, UiFactory.Orange);
            }
        tv.slot1a = names[0]; tv.slot1b = names[1]; tv.slot1c = names[2]; tv.slot2a = names[3]; tv.slot2b = names[4]; tv.slot2c = names[5];
        tv.slot3a = names[6]; tv.slot3b = names[7]; tv.slot4a = names[8]; tv.slot4b = names[9]; tv.slot5a = names[10]; tv.slot6a = names[11];
        tv.slot7a = names[12]; tv.slot8a = names[13];
        tv.slot1aScore = scores[0]; tv.slot1bScore = scores[1]; tv.slot1cScore = scores[2]; tv.slot2aScore = scores[3]; tv.slot2bScore = scores[4];
        tv.slot2cScore = scores[5]; tv.slot3aScore = scores[6]; tv.slot3bScore = scores[7]; tv.slot4aScore = scores[8]; tv.slot4bScore = scores[9];
        tv.slot5aScore = scores[10]; tv.slot6aScore = scores[11]; tv.slot7aScore = scores[12]; tv.slot8aScore = scores[13];
    }

    static void BuildLiveEventBox(SceneObject card, TournamentView tv)
    {
        var box = Box(card, "LiveEventBox", new Vector2(685, 362), new Vector2(1310, 490), Cell).Object;
        tv.tLiveEventBox = box;
        var ball = Box(box, "Ball", new Vector2(655, 105), new Vector2(120, 120), UiFactory.Orange, BallSprite.Get());
        ball.Sliced = false;
        Text(box, "Title", new Vector2(655, 210), new Vector2(1200, 80), "LIVE EVENT TITLE", 58, UiFactory.Cream, 5);
        Text(box, "Info", new Vector2(655, 285), new Vector2(1200, 56), "LIVE EVENT INFO", 34, Rgba.White, 3);
        Text(box, "PrizeInfo", new Vector2(655, 340), new Vector2(1200, 56), "LIVE EVENT PRIZE INFO", 34, Gold, 3);
        var lb = UiFactory.Button(box, "LeaderboardButton", Vector2.Zero, new Vector2(655, 430), new Vector2(380, 96), "LEADERBOARD", Red, fontSize: 48);
        lb.OnClick += tv.OpenLeaderboard;
        var offline = Text(box, "LeaderboardOffline", new Vector2(655, 470), new Vector2(1200, 40), "LEADERBOARD OFFLINE", 30, UiTheme.Soft);
        offline.Object.SetActive(false);
        box.SetActive(false);
    }

    static void BuildPlayers(SceneObject card, TournamentView tv, Players players)
    {
        var details = UiFactory.Rect(card, "PlayerDetails", Vector2.Zero, new Vector2(1590, 345), new Vector2(450, 490));
        var pd = details.AddComponent<TourPlayerDetails>(d => d.players = players);
        tv.playerDetails = pd;
        string[] roles = { "STARTER", "BACKUP" };
        for (int role = 0; role < 2; role++)
        {
            var c = Box(details, roles[role] + "Card", new Vector2(225, 115 + role * 250), new Vector2(450, 230), Cell).Object;
            Text(c, "Role", new Vector2(110, 30), new Vector2(180, 48), roles[role], 34, Gold, 3, TextAlign.Left);
            var jersey = Box(c, "Jersey", new Vector2(80, 112), new Vector2(104, 104), UiFactory.Ink, UiSprites.Circle);
            pd.jerseys[role] = Box(jersey.Object, "Face", new Vector2(52, 52), new Vector2(92, 92), pd.maleJersey, UiSprites.Circle);
            var ball = Box(jersey.Object, "Ball", new Vector2(52, 52), new Vector2(66, 66), UiFactory.Orange, BallSprite.Get());
            ball.Sliced = false;
            pd.nameTexts[role] = Text(c, "Name", new Vector2(305, 88), new Vector2(270, 54), "", 38, Rgba.White, 4, TextAlign.Left);
            pd.totalTexts[role] = Text(c, "Total", new Vector2(305, 138), new Vector2(270, 42), "", 30, UiTheme.Soft, 0, TextAlign.Left);
            var req = Box(c, "AbilityReqBox", new Vector2(150, 194), new Vector2(280, 50), Red);
            var reqText = Text(req.Object, "Text", new Vector2(140, 25), new Vector2(260, 44), "", 30, Rgba.White, 3);
            tv.abilityReqBoxes[role] = req.Object.AddComponent<TourReqBox>(b => b.text = reqText);
            req.Object.SetActive(false);
            var up = UiFactory.Button(c, "UpgradeButton", Vector2.Zero, new Vector2(365, 194), new Vector2(150, 50), "UPGRADE", Green, fontSize: 30);
            up.OnClick += () => GameSounds.instance?.Play_select();
            tv.upgradeButtons[role] = up.Object;
            up.Object.SetActive(false);
        }
    }

    // ---------------------------------------------------------------- the map

    const float PinSpacing = 300f, FirstPinX = 520f, MapHeight = 660f;
    static readonly Rgba MapGrass = UiTheme.MapGrass, MapSand = UiTheme.MapSand, MapHill = UiTheme.MapHill, MapHillDark = UiTheme.MapHillDark, MapLake = UiTheme.MapLake;

    /// <summary>Where entry k of the map sits (content units): the road winds up and down as it goes.</summary>
    public static Vector2 PinPosition(int entry, float width)
    {
        if (entry == 0) return new Vector2(200f / width, 0.68f);
        if (entry == Tournaments.LIVE_EVENT_NUM + 1) return new Vector2(200f / width, 0.3f);
        int k = entry - 1;
        float x = FirstPinX + k * PinSpacing;
        float y = 0.5f + 0.27f * MathF.Sin(k * 0.85f) + 0.06f * MathF.Sin(k * 2.3f);
        return new Vector2(x / width, Math.Clamp(y, 0.16f, 0.84f));
    }

    static (SceneObject, Map) BuildMap(SceneObject canvas, Tournaments tournaments, Players players, TournamentView view)
    {
        // The map fills the space between the menu's bars; below it, a band where the play button sits.
        var root = MainUISceneBuilder.TabArea(canvas, "TourTab");
        root.SetActive(true);
        root.AddComponent<UIImage>(i => i.Color = UiTheme.Bar);

        int entries = Tournaments.NUM_TOURNAMENTS + 1;
        float width = FirstPinX + (Tournaments.NUM_TOURNAMENTS - 2) * PinSpacing + 360f;
        var viewport = UiTheme.Rect(root, "MapScroll", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, MapHeight / 2f), new Vector2(0, MapHeight)));
        var vrt = viewport.GetComponent<RectTransform>()!;
        vrt.AnchorMin = new Vector2(0, 0); vrt.AnchorMax = new Vector2(1, 0);
        var scroll = viewport.AddComponent<ScrollView>(s => { s.Horizontal = true; s.Vertical = false; s.WheelStep = 220f; });
        var content = scroll.Content;
        content.SizeDelta = new Vector2(width - 1920, MapHeight);
        content.AnchorMax = new Vector2(1, 0);
        content.Object.AddComponent<UIImage>(i => { i.Color = MapGrass; i.Sprite = Sprite.White; });
        Decorate(content.Object, width);

        // The road: sand dots from pin to pin.
        for (int e = 0; e < entries - 2; e++)
        {
            var a = PinPosition(e, width) * new Vector2(width, MapHeight);
            var b = PinPosition(e + 1, width) * new Vector2(width, MapHeight);
            for (int d = 1; d <= 4; d++)
            {
                var p = Vector2.Lerp(a, b, d / 5f);
                Box(content.Object, "Road", p, new Vector2(22, 22), MapSand, UiSprites.Circle);
            }
        }

        var templates = UiFactory.Rect(root, "PinIconTemplates", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var cont = Badge(templates, "ContinueIcon", Vector2.Zero, 56, UiFactory.Orange, ">", 36);
        SetAnchor(cont, new Vector2(1f, 1f), new Vector2(-6, -6));
        var upg = Badge(templates, "UpgradeIcon", Vector2.Zero, 56, Red, "↑", 38);
        SetAnchor(upg, new Vector2(0f, 0f), new Vector2(6, 6));
        templates.SetActive(false);

        var map = root.AddComponent<Map>(m => { m.tournaments = tournaments; m.players = players; m.scrollView = scroll; m.tournamentView = view; });
        var pins = new TournamentPin?[entries];
        for (int e = 0; e < entries; e++)
        {
            bool practice = e == 0;
            int num = e - 1;
            bool live = num == Tournaments.LIVE_EVENT_NUM;
            var t = practice ? null : Tournaments.GetTournament(num);
            pins[e] = BuildPin(content.Object, e, width, practice, num, live, t, map, scroll, view, cont, upg);
        }
        map.pins = pins;
        // The first tournament's hint: an arrow bobbing above its pin.
        var first = PinPosition(1, width) * new Vector2(width, MapHeight);
        var arrow = Badge(content.Object, "HintArrow", first + new Vector2(0, -150), 84, UiFactory.Orange, "↓", 56);
        arrow.SetActive(false);
        map.hintArrow = arrow;
        map.coachMsgBox = OffersBuilder.BuildCoachMsgBox(root, "MapCoachMsgBox", UiBox.TopLeft(960, MapHeight - 80, 1000, 140));
        root.SetActive(false);
        return (root, map);
    }

    static void SetAnchor(SceneObject o, Vector2 anchor, Vector2 offset)
    {
        var rt = o.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.AnchoredPosition = offset;
    }

    /// <summary>Hills and lakes on the map, placed by a fixed pattern (no random draws).</summary>
    static void Decorate(SceneObject content, float width)
    {
        var hill = MapHill;
        var hill2 = MapHillDark;
        var lake = MapLake;
        for (int i = 0; i * 380f < width; i++)
        {
            float x = 120f + i * 380f;
            float y = i % 2 == 0 ? 90f + 40f * MathF.Sin(i * 1.7f) : MapHeight - 90f + 40f * MathF.Sin(i * 1.3f);
            float s = 220f + 90f * (0.5f + 0.5f * MathF.Sin(i * 2.9f));
            bool isLake = i % 7 == 3;
            Box(content, isLake ? "Lake" : "Hill", new Vector2(x, y), new Vector2(s * 1.5f, s), isLake ? lake : (i % 3 == 0 ? hill2 : hill), UiSprites.Circle);
        }
    }

    static TournamentPin BuildPin(SceneObject content, int entry, float width, bool practice, int num, bool live, Tournament? t, Map map,
        ScrollView scroll, TournamentView view, SceneObject continueTemplate, SceneObject upgradeTemplate)
    {
        var at = PinPosition(entry, width);
        var o = UiFactory.Rect(content, practice ? "PracticePin" : live ? "LiveEventPin" : "Pin" + num, at, Vector2.Zero, new Vector2(112, 112));
        var selected = Box(o, "Selected", new Vector2(56, 56), new Vector2(150, 150), UiTheme.Glow.WithAlpha(0.9f), UiSprites.Circle).Object;
        selected.SetActive(false);
        Box(o, "Shadow", new Vector2(56, 66), new Vector2(112, 112), UiFactory.Ink.WithAlpha(0.35f), UiSprites.Circle);
        var active = Box(o, "Active", new Vector2(56, 56), new Vector2(132, 132), UiFactory.Orange, UiSprites.Circle).Object;
        active.SetActive(false);
        // The ring takes the pin's touches (a tap anywhere on the disc).
        Box(o, "Ring", new Vector2(56, 56), new Vector2(112, 112), UiFactory.Ink, UiSprites.Circle).RaycastTarget = true;
        var tinted = new List<UIImage>();
        SceneObject Face(string name, Rgba color, string stars)
        {
            var f = Box(o, name, new Vector2(56, 56), new Vector2(96, 96), color, UiSprites.Circle);
            tinted.Add(f);
            if (stars.Length > 0)
            {
                var s = Text(f.Object, "Stars", new Vector2(48, -20), new Vector2(150, 44), "", 36, Gold, 3);
                s.Text = stars;
            }
            return f.Object;
        }
        Rgba baseColor = practice ? Green : live ? Red : UiFactory.Cream;
        var unselected = Face("Unselected", baseColor, "");
        var done1 = Face("Completed", UiTheme.Bronze, "★");
        var done2 = Face("Completed2", UiTheme.Silver, "★★");
        var done3 = Face("Completed3", Gold, "★★★");
        string label = practice ? "P" : live ? "!" : (num + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Text(o, "Num", new Vector2(56, 56), new Vector2(96, 80), "", 46, practice || live ? Rgba.White : UiFactory.Ink, practice || live ? 4 : 0).Text = label;
        var name = Text(o, "Name", new Vector2(56, 140), new Vector2(280, 44), "", 30, UiFactory.Cream, 4);
        if (practice) name.Term = "PRACTICE";
        else name.Text = DataNames.Show(t!.name);
        if (t != null && t.isFemale)
        {
            var f = Badge(o, "WomenBadge", new Vector2(102, 12), 54, Pink, "", 10);
            UiFactory.Label(f, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, -1), new Vector2(54, 54), "女", 34, Rgba.White, bold: true);
            f.GetComponent<UIImage>()!.RaycastTarget = false;
        }
        var button = o.AddComponent<UIButton>();
        var pin = o.AddComponent<TournamentPin>(p =>
        {
            p.tournamentNum = practice ? -1 : num;
            p.isPractice = practice;
            p.unselectedGraphic = unselected;
            p.completedGraphic = done1;
            p.completedGraphic2 = done2;
            p.completedGraphic3 = done3;
            p.activeGraphic = active;
            p.selectedGraphic = selected;
            p.continueIconTemplate = continueTemplate;
            p.upgradeIconTemplate = upgradeTemplate;
            p.tinted = tinted;
            p.map = map;
            p.scrollRectScroller = scroll;
            p.button = button;
            p.tournamentView = view;
        });
        done1.SetActive(false); done2.SetActive(false); done3.SetActive(false);
        return pin;
    }
}
