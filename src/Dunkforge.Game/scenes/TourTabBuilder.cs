/*
 * Builds the scrolling career map and the tournament view that lies over it, then hands both back
 * hidden. Build finds or creates the shared Tournaments and Players components, makes the view,
 * then the map with its pins, and finally links the view back to the map. The helpers of the view
 * write the objects they create into the fields of one TournamentView, so their order matters
 * where one reads what another has stored. Wire comes after Build and gives the play button to the
 * parts that need it. Boxes are given by their centre and size, with y counted downwards.
 */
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
        // Components already in the host are reused, so the view, the map and the pins work on the
        // same Tournaments and Players as the rest of the scene. New ones are created if the
        // search finds none.
        var host = canvas.Host;
        var tournaments = host.FindComponent<Tournaments>() ?? host.CreateObject("Tournaments").AddComponent<Tournaments>();
        var players = host.FindComponent<Players>() ?? host.CreateObject("Players").AddComponent<Players>();
        // The view comes first because the map and each pin take a reference to it. The opposite
        // link, view.map, can be set only once the map exists.
        var view = BuildView(canvas, tournaments, players);
        var (mapRoot, map) = BuildMap(canvas, tournaments, players, view);
        view.map = map;
        // The view covers the map: it is drawn after it.
        view.Object.SetParent(null);
        // Detaching and attaching again moves the view behind the map in the canvas's list of
        // children, although it was created before it.
        view.Object.SetParent(canvas);
        return new Parts(mapRoot, map, view);
    }

    /// <summary>Links the menu's play button to the map and the view.</summary>
    public static void Wire(Parts parts, PlayButton playButton)
    {
        // Call this with the result of Build. The map, the view and the view's wait box each hold
        // their own reference to the button, so replacing the button means calling this again.
        parts.Map.playButton = playButton;
        parts.View.playButton = playButton;
        var wait = parts.View.tournamentWaitBox;
        if (wait != null) wait.playButton = playButton;
    }




    // ---------------------------------------------------------------- the view

    /// <summary>The view's card runs from under the top bar to just above the play button.</summary>
    const float CardHeight = 652f;

    /// <summary>
    /// Builds the hidden view: heading, prizes, bracket, live event box and player cards, then the
    /// pop-ups. The TournamentView is added to the root before its contents, because the helpers
    /// fill its fields and the heading reads its lightBlueColor. The pop-ups come last so that they
    /// are drawn over the bracket.
    /// </summary>
    static TournamentView BuildView(SceneObject canvas, Tournaments tournaments, Players players)
    {
        // Between the bars, over the map: an opaque card that ends above the play button, which stays in reach.
        var root = MainUISceneBuilder.TabArea(canvas, "TournamentView");
        root.SetActive(true);
        root.AddComponent<UIImage>(i => i.Color = UiTheme.Dimmer);
        var tv = root.AddComponent<TournamentView>(v => { v.tournaments = tournaments; v.players = players; v.animLayer = root; });
        // The centre at 652 / 2 + 8 = 334 makes the card span 8 to 660, so its lower edge meets
        // that of the map, whose MapHeight is 660.
        var card = UiTheme.Card(root, "Card", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, CardHeight / 2f + 8f), new Vector2(1840, CardHeight)));

        // Heading: the tournament's name on a coloured band.
        var heading = UiTheme.Image(card, "HeadingBox", new UiBox(Vector2.Zero, new Vector2(920, 62), new Vector2(1800, 100)), tv.lightBlueColor, UiSprites.RoundedRect, touchTarget: true);
        tv.headingBoxImage = heading;
        tv.tName = UiTheme.Text(heading.Object, "TournamentName", UiBox.TopLeft(900, 50, 1100, 92), new TextStyle(66, Rgba.White, 7), "");
        tv.tWomenIcon = UiTheme.Image(heading.Object, "WomenIcon", UiBox.TopLeft(130, 50, 190, 72), Pink, UiSprites.RoundedRect).Object;
        UiTheme.Text(tv.tWomenIcon, "Text", UiBox.TopLeft(95, 36, 170, 66), new TextStyle(44, Rgba.White, 4), "WOMEN");
        tv.tLiveEventIcon = UiTheme.Image(heading.Object, "LiveEventIcon", UiBox.TopLeft(340, 50, 190, 72), Rgba.White, UiSprites.RoundedRect).Object;
        UiTheme.Text(tv.tLiveEventIcon, "Text", UiBox.TopLeft(95, 36, 170, 66), new TextStyle(44, Red, 0), "LIVE");
        var close = UiTheme.Button(heading.Object, "CloseTournamentButton", new UiBox(Vector2.Zero, new Vector2(1735, 50), new Vector2(96, 80)), "", UiTheme.Ink, null, 56);
        // The "X" is a literal and not a term, so it goes straight into the label. This relies on
        // the button having a child called "Text" with a UIText; without it the line throws.
        close.Object.FindChild("Text")!.GetComponent<UIText>()!.Text = "X";
        close.OnClick += tv.CloseTournament;

        // The four helpers share the card's coordinates and store their results in tv.
        // BuildPlayers has to run before the upgrade arrow is made below, which reads
        // tv.upgradeButtons[0].
        BuildPrizes(card, tv);
        BuildBracket(card, tv);
        BuildLiveEventBox(card, tv);
        BuildPlayers(card, tv, players);

        // The warnings under the bracket.
        tv.warningMsgs[0] = UiTheme.Text(card, "NoStarterWarning", UiBox.TopLeft(900, 634, 880, 44), new TextStyle(32, UiTheme.PlayerTwo, 3), "NO STARTER WARNING").Object;
        tv.warningMsgs[1] = UiTheme.Text(card, "RequirementWarning", UiBox.TopLeft(900, 634, 880, 44), new TextStyle(32, UiTheme.PlayerTwo, 3), "REQUIREMENT WARNING").Object;

        // The coach pops up over the bracket; its "OK" leaves the arrow of the hint.
        var upgradeArrow = UiTheme.Disc(tv.upgradeButtons[0]!.Parent!, "UpgradeHintArrow", new UiBox(Vector2.Zero, new Vector2(400, 136), new Vector2(56, 56)), UiTheme.Primary, "↓", 40);
        upgradeArrow.SetActive(false);
        tv.coachMsgBox = OffersBuilder.BuildCoachMsgBox(card, "CoachMsgBox", UiBox.TopLeft(900, 460, 860, 170), null, upgradeArrow, upgradeArrow);

        // The wait before a first attempt, over the bracket.
        var wait = UiTheme.Image(card, "TournamentWaitBox", UiBox.TopLeft(900, 370, 760, 300), UiTheme.Ink, UiSprites.RoundedRect);
        UiTheme.Text(wait.Object, "Label", UiBox.TopLeft(380, 85, 700, 70), new TextStyle(48, UiTheme.Cream, 4), "TOURNAMENT STARTS IN");
        var time = UiTheme.Text(wait.Object, "TimeText", UiBox.TopLeft(380, 190, 700, 130), new TextStyle(110, UiTheme.Primary, 7), "");
        // The component sits on the box itself and gets the text it writes the time to. The box
        // starts hidden, as does the reloading box, which has the same centre.
        tv.tournamentWaitBox = wait.Object.AddComponent<TournamentWaitBox>(w => w.timeText = time);
        wait.Object.SetActive(false);

        var reload = UiTheme.Image(card, "ReloadingBox", UiBox.TopLeft(900, 370, 760, 220), UiTheme.Ink, UiSprites.RoundedRect);
        UiTheme.Text(reload.Object, "Label", UiBox.TopLeft(380, 110, 700, 90), new TextStyle(54, UiTheme.Cream, 5), "NEW BRACKET");
        tv.reloadingBox = reload.Object;
        reload.Object.SetActive(false);

        root.SetActive(false);
        return tv;
    }

    static void BuildPrizes(SceneObject card, TournamentView tv)
    {
        // The left column: prizes and times won (a live event has neither).
        var column = UiTheme.Rect(card, "PrizeColumn", new UiBox(Vector2.Zero, new Vector2(920, CardHeight / 2f), new Vector2(1840, CardHeight)));
        tv.prizesBox = column;
        var prizes = UiTheme.Image(column, "PrizesBox", UiBox.TopLeft(230, 285, 400, 310), Cell, UiSprites.RoundedRect).Object;
        UiTheme.Text(prizes, "Title", UiBox.TopLeft(200, 42, 360, 60), new TextStyle(44, Gold, 4), "PRIZES");
        UiTheme.Disc(prizes, "CashIcon", UiBox.TopLeft(80, 115, 72, 72), Green, "$", 44);
        tv.tCashPrize = UiTheme.Text(prizes, "CashPrize", UiBox.TopLeft(245, 115, 240, 70), new TextStyle(54, Rgba.White, 4), "", TextAlign.Left);
        UiTheme.Icon(prizes, "XpIcon", UiBox.TopLeft(80, 192, 80, 80), GameResultsIcons.Xp);
        tv.tXpPrize = UiTheme.Text(prizes, "XpPrize", UiBox.TopLeft(245, 192, 240, 70), new TextStyle(54, Rgba.White, 4), "", TextAlign.Left);
        // Unlike the cash and XP icons, the gold icon is handed to the view along with its figure,
        // so the view can reach the whole gold row.
        tv.tGoldIcon = UiTheme.Disc(prizes, "GoldIcon", UiBox.TopLeft(80, 269, 72, 72), Gold, "G", 40);
        tv.tGoldPrize = UiTheme.Text(prizes, "GoldPrize", UiBox.TopLeft(245, 269, 240, 70), new TextStyle(54, Gold, 4), "", TextAlign.Left);

        var ribbon = UiTheme.Image(column, "NumWinsBox", UiBox.TopLeft(230, 545, 400, 190), Cell, UiSprites.RoundedRect).Object;
        UiTheme.Text(ribbon, "Title", UiBox.TopLeft(200, 42, 360, 58), new TextStyle(40, UiTheme.Cream, 4), "TIMES WON");
        // A dim star holds the place of the ribbon until the first title.
        var placeholder = UiTheme.Disc(ribbon, "NoWinsYet", UiBox.TopLeft(110, 120, 96, 96), Line, "★", 60);
        // The star takes the colour of the box behind it, which makes it look cut out of the dim
        // disc.
        placeholder.FindChild("Text")!.GetComponent<UIText>()!.Color = Cell;
        // Same place and size as the dim star but added later, so it covers that one whenever it
        // is shown.
        var icon = UiTheme.Disc(ribbon, "NumWinsIcon", UiBox.TopLeft(110, 120, 96, 96), Gold, "★", 60);
        tv.numWinsIcon = icon;
        tv.numWins = UiTheme.Text(ribbon, "NumWins", UiBox.TopLeft(275, 120, 220, 90), new TextStyle(60, Rgba.White, 5), "");
    }

    /// <summary>The slots of each round from top to bottom: quarterfinals, semifinals, final.</summary>
    static readonly int[][] Columns =
    {
        new[] { 0, 3, 6, 8, 10, 11, 12, 13 },
        new[] { 1, 4, 7, 9 },
        new[] { 2, 5 },
    };

    /// <summary>
    /// Lays out three columns of 8, 4 and 2 cells and stores their texts in the view. The parts are
    /// added from back to front: round labels, connectors, highlights, crown, then the cells.
    /// </summary>
    static void BuildBracket(SceneObject card, TournamentView tv)
    {
        var box = UiTheme.Image(card, "BracketBox", UiBox.TopLeft(900, 362, 880, 490), UiTheme.Raised, UiSprites.RoundedRect).Object;
        tv.tBracketBox = box;
        // Added before the loop, which takes the arrow and name colours from it and fills its
        // arrays, one entry per round.
        var labels = box.AddComponent<BracketRoundLabels>();
        tv.bracketRoundLabels = labels;
        // Column centres within the box of 880. Cells 260 wide span 20 to 280, 310 to 570 and 600
        // to 860, which leaves gaps of 30 for the connectors.
        float[] colX = { 150, 440, 730 };
        string[] roundTerms = { "QUARTERFINALS", "SEMIFINALS", "CHAMPIONSHIP" };
        for (int r = 0; r < 3; r++)
        {
            var arrow = UiTheme.Image(box, "RoundArrow" + (r + 1), UiBox.TopLeft(colX[r], 40, 270, 58), labels.roundArrowColor, UiSprites.RoundedRect);
            labels.arrows[r] = arrow;
            labels.names[r] = UiTheme.Text(arrow.Object, "Name", UiBox.TopLeft(135, 29, 250, 52), new TextStyle(32, labels.roundNameColor, 3), roundTerms[r]);
            // Added after the name, so it darkens the arrow and its text alike.
            var dim = UiTheme.Image(arrow.Object, "Dimmer", UiBox.TopLeft(135, 29, 270, 58), UiTheme.Ink.WithAlpha(0.45f), UiSprites.RoundedRect);
            labels.dimmers[r] = dim.Object;
        }

        // Row centres: quarterfinal rows 66 apart, each later round midway between the two games that feed it.
        var rowY = new float[3][];
        // The step is 53, which gives rows at 98, 151, 204 and so on to 469; cells 46 high leave 7
        // units between them.
        rowY[0] = Enumerable.Range(0, 8).Select(i => 98f + i * 53f).ToArray();
        // Each later round is computed from the one before, so the order of these lines matters.
        // Semifinal row 0 is (98 + 151) / 2 = 124.5 and row 1 is 230.5; final row 0 is then (124.5
        // + 230.5) / 2 = 177.5.
        rowY[1] = Enumerable.Range(0, 4).Select(i => (rowY[0][2 * i] + rowY[0][2 * i + 1]) / 2f).ToArray();
        rowY[2] = Enumerable.Range(0, 2).Select(i => (rowY[1][2 * i] + rowY[1][2 * i + 1]) / 2f).ToArray();
        const float cellW = 260, cellH = 46;
        // Connectors first, so the cells cover their ends.
        for (int r = 0; r < 2; r++)
            for (int i = 0; i < rowY[r].Length; i += 2)
            {
                // For the first pair x0 = 150 + 130 = 280, the right edge of the cells, x1 = 440 -
                // 130 = 310, the left edge of the next column, and xm = 295. Rows i and i + 1 are
                // one game, hence the step of 2, and their midpoint is the row of the cell they
                // lead to.
                float x0 = colX[r] + cellW / 2f, x1 = colX[r + 1] - cellW / 2f, xm = (x0 + x1) / 2f;
                float ya = rowY[r][i], yb = rowY[r][i + 1];
                // Four bars make one bracket: a stub from each cell to xm, an upright between them
                // and a stub onwards. The extra 4 and 5 units let the bars overlap, so no notches
                // show at the corners.
                UiTheme.Image(box, "Join", UiBox.TopLeft((x0 + xm) / 2f, ya, xm - x0 + 4, 5), Line, Sprite.White);
                UiTheme.Image(box, "Join", UiBox.TopLeft((x0 + xm) / 2f, yb, xm - x0 + 4, 5), Line, Sprite.White);
                UiTheme.Image(box, "Join", UiBox.TopLeft(xm, (ya + yb) / 2f, 5, yb - ya + 5), Line, Sprite.White);
                UiTheme.Image(box, "Join", UiBox.TopLeft((xm + x1) / 2f, (ya + yb) / 2f, x1 - xm + 4, 5), Line, Sprite.White);
            }
        // The user's path and the champion's crown, behind the cells.
        var userRows = new[] { (0, 7), (1, 3), (2, 1) };
        for (int r = 0; r < 3; r++)
        {
            // Each pair is column and row, and the last row is taken in every column. Through
            // Columns these are slots 13, 9 and 5, so the user's team is expected along the bottom
            // of the bracket.
            var (c, row) = userRows[r];
            // The box is 14 larger than the cell both ways, so once the cell is drawn on top a
            // frame of 7 units remains.
            tv.highLights[r] = UiTheme.Image(box, "HighLight" + (r + 1), UiBox.TopLeft(colX[c], rowY[c][row], cellW + 14, cellH + 14), UiTheme.Primary, UiSprites.RoundedRect).Object;
        }
        // Sits behind the user's cell in the final. With 13 units showing on each side it also
        // covers the narrower highlight of that cell.
        var crown = UiTheme.Image(box, "WinnerHighlight", UiBox.TopLeft(colX[2], rowY[2][1], cellW + 26, cellH + 26), Gold, UiSprites.RoundedRect).Object;
        var crownLabel = UiTheme.Image(crown, "ChampionLabel", UiBox.TopLeft((cellW + 26) / 2f, -26, 170, 52), Gold, UiSprites.RoundedRect);
        UiTheme.Text(crownLabel.Object, "Text", UiBox.TopLeft(85, 26, 160, 48), new TextStyle(34, Rgba.White, 4), "CHAMPION");
        tv.winnerHighlights[0] = crown;

        // Indexed by slot number and not by screen position; 14 is the 8 + 4 + 2 cells of the
        // three rounds.
        var names = new UIText?[14];
        var scores = new UIText?[14];
        for (int r = 0; r < 3; r++)
            for (int i = 0; i < Columns[r].Length; i++)
            {
                // Columns turns column and row into the slot number. For example, the second
                // quarterfinal row is slot 3, which ends up as slot2a. Slot 13, the user's first
                // cell, gets its own tint.
                int slot = Columns[r][i];
                var cell = UiTheme.Image(box, "Slot" + slot, UiBox.TopLeft(colX[r], rowY[r][i], cellW, cellH), slot == 13 ? UiTheme.Accent.WithAlpha(0.55f) : UiTheme.Panel, UiSprites.RoundedRect);
                names[slot] = UiTheme.Text(cell.Object, "Team", UiBox.TopLeft(108, 25, 196, 44), new TextStyle(28, UiTheme.Cream, 0), "", TextAlign.Left);
                var sb = UiTheme.Image(cell.Object, "ScoreBox", UiBox.TopLeft(cellW - 30, 25, 52, 40), UiTheme.Ink, UiSprites.RoundedRect);
                scores[slot] = UiTheme.Text(sb.Object, "Score", UiBox.TopLeft(26, 20, 48, 38), new TextStyle(30, UiTheme.Primary, 0), "");
            }
        // The view has a named field for each slot. The digit is the line in the column and the
        // letter the round: a for quarterfinals, b for semifinals, c for the final. This order
        // must agree with Columns, or names and scores land in the wrong cells.
        tv.slot1a = names[0]; tv.slot1b = names[1]; tv.slot1c = names[2]; tv.slot2a = names[3]; tv.slot2b = names[4]; tv.slot2c = names[5];
        tv.slot3a = names[6]; tv.slot3b = names[7]; tv.slot4a = names[8]; tv.slot4b = names[9]; tv.slot5a = names[10]; tv.slot6a = names[11];
        tv.slot7a = names[12]; tv.slot8a = names[13];
        tv.slot1aScore = scores[0]; tv.slot1bScore = scores[1]; tv.slot1cScore = scores[2]; tv.slot2aScore = scores[3]; tv.slot2bScore = scores[4];
        tv.slot2cScore = scores[5]; tv.slot3aScore = scores[6]; tv.slot3bScore = scores[7]; tv.slot4aScore = scores[8]; tv.slot4bScore = scores[9];
        tv.slot5aScore = scores[10]; tv.slot6aScore = scores[11]; tv.slot7aScore = scores[12]; tv.slot8aScore = scores[13];
    }

    static void BuildLiveEventBox(SceneObject card, TournamentView tv)
    {
        // Spans 30 to 1340, which covers the prize column and the bracket together but leaves the
        // player cards on the right free. It starts hidden.
        var box = UiTheme.Image(card, "LiveEventBox", UiBox.TopLeft(685, 362, 1310, 490), Cell, UiSprites.RoundedRect).Object;
        tv.tLiveEventBox = box;
        var ball = UiTheme.Image(box, "Ball", UiBox.TopLeft(655, 105, 120, 120), UiTheme.Primary, BallSprite.Get());
        // The ball is a picture and not a stretchable frame, so it is scaled as a whole.
        ball.Sliced = false;
        UiTheme.Text(box, "Title", UiBox.TopLeft(655, 210, 1200, 80), new TextStyle(58, UiTheme.Cream, 5), "LIVE EVENT TITLE");
        UiTheme.Text(box, "Info", UiBox.TopLeft(655, 285, 1200, 56), new TextStyle(34, Rgba.White, 3), "LIVE EVENT INFO");
        UiTheme.Text(box, "PrizeInfo", UiBox.TopLeft(655, 340, 1200, 56), new TextStyle(34, Gold, 3), "LIVE EVENT PRIZE INFO");
        var lb = UiTheme.Button(box, "LeaderboardButton", new UiBox(Vector2.Zero, new Vector2(655, 430), new Vector2(380, 96)), "LEADERBOARD", Red, null, 48);
        lb.OnClick += tv.OpenLeaderboard;
        // The league's screens: the leaderboard, the previous winners and the season-complete panel.
        var season = LeaderboardPanelBuilder.Build(box.Host);
        tv.leaderboardPanel = season.Leaderboard.Object;
        tv.leaderboardEntries = season.Leaderboard.leaderboardEntries?.Object;
        // Centred at 516, below the box's height of 490, so the countdown hangs under the box. As
        // a child it is still hidden along with it.
        var reset = UiTheme.Rect(box, "SeasonCountdown", UiBox.TopLeft(655, 516, 1000, 40));
        LeaderboardPanelBuilder.BuildCountdown(reset, season.Leaderboard.ranking!, 1000f, 30f);
        var offline = UiTheme.Text(box, "LeaderboardOffline", UiBox.TopLeft(655, 470, 1200, 40), new TextStyle(30, UiTheme.Soft, 0), "LEADERBOARD OFFLINE");
        offline.Object.SetActive(false);
        box.SetActive(false);
    }

    /// <summary>
    /// Builds the two player cards on the right. The loop's index means the same in every array it
    /// fills: 0 is the starter and 1 the backup, both in the details component and in the view.
    /// </summary>
    static void BuildPlayers(SceneObject card, TournamentView tv, Players players)
    {
        var details = UiTheme.Rect(card, "PlayerDetails", new UiBox(Vector2.Zero, new Vector2(1590, 345), new Vector2(450, 490)));
        var pd = details.AddComponent<TourPlayerDetails>(d => d.players = players);
        tv.playerDetails = pd;
        string[] roles = { "STARTER", "BACKUP" };
        for (int role = 0; role < 2; role++)
        {
            // Centres at 115 and 365 with a height of 230 leave 20 units between the cards.
            var c = UiTheme.Image(details, roles[role] + "Card", UiBox.TopLeft(225, 115 + role * 250, 450, 230), Cell, UiSprites.RoundedRect).Object;
            UiTheme.Text(c, "Role", UiBox.TopLeft(110, 30, 180, 48), new TextStyle(34, Gold, 3), roles[role], TextAlign.Left);
            var jersey = UiTheme.Image(c, "Jersey", UiBox.TopLeft(80, 112, 104, 104), UiTheme.Ink, UiSprites.Circle);
            pd.jerseys[role] = UiTheme.Image(jersey.Object, "Face", UiBox.TopLeft(52, 52, 92, 92), pd.maleJersey, UiSprites.Circle);
            var ball = UiTheme.Image(jersey.Object, "Ball", UiBox.TopLeft(52, 52, 66, 66), UiTheme.Primary, BallSprite.Get());
            ball.Sliced = false;
            pd.nameTexts[role] = UiTheme.Text(c, "Name", UiBox.TopLeft(305, 88, 270, 54), new TextStyle(38, Rgba.White, 4), "", TextAlign.Left);
            pd.totalTexts[role] = UiTheme.Text(c, "Total", UiBox.TopLeft(305, 138, 270, 42), new TextStyle(30, UiTheme.Soft, 0), "", TextAlign.Left);
            // The requirement box (10 to 290) and the upgrade button (290 to 440) share the bottom
            // strip of the card without overlapping. Both start hidden.
            var req = UiTheme.Image(c, "AbilityReqBox", UiBox.TopLeft(150, 194, 280, 50), Red, UiSprites.RoundedRect);
            var reqText = UiTheme.Text(req.Object, "Text", UiBox.TopLeft(140, 25, 260, 44), new TextStyle(30, Rgba.White, 3), "");
            tv.abilityReqBoxes[role] = req.Object.AddComponent<TourReqBox>(b => b.text = reqText);
            req.Object.SetActive(false);
            var up = UiTheme.Button(c, "UpgradeButton", new UiBox(Vector2.Zero, new Vector2(365, 194), new Vector2(150, 50)), "UPGRADE", Green, null, 30);
            // This handler adds just the click sound.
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
        // Entry 0 is practice and entry n + 1 is tournament n. The result is a fraction of the
        // map's width and height, so width must be the content's width, and callers multiply by it
        // to get units back. Practice and the live event have fixed places at the left end.
        if (entry == 0) return new Vector2(200f / width, 0.68f);
        if (entry == Tournaments.LIVE_EVENT_NUM + 1) return new Vector2(200f / width, 0.3f);
        int k = entry - 1;
        float x = FirstPinX + k * PinSpacing;
        // Two sine waves of different length make the road look uneven. Entry 1 has k = 0 and sits
        // at 0.5; entry 2 comes to about 0.75. The waves add up to at most 0.33, so y stays within
        // 0.17 and 0.83 and the clamp matters only if they are made larger.
        float y = 0.5f + 0.27f * MathF.Sin(k * 0.85f) + 0.06f * MathF.Sin(k * 2.3f);
        return new Vector2(x / width, Math.Clamp(y, 0.16f, 0.84f));
    }

    /// <summary>
    /// Builds the hidden map: viewport, ground, road, icon templates, pins and hints, in drawing
    /// order. Returns the root to show and the Map component on it.
    /// </summary>
    static (SceneObject, Map) BuildMap(SceneObject canvas, Tournaments tournaments, Players players, TournamentView view)
    {
        // The map fills the space between the menu's bars; below it, a band where the play button sits.
        var root = MainUISceneBuilder.TabArea(canvas, "TourTab");
        root.SetActive(true);
        root.AddComponent<UIImage>(i => i.Color = UiTheme.Bar);

        // One more than the tournaments, for practice at entry 0. The width and the road below
        // both leave out the last entry, so they rely on the live event being the last tournament.
        // The final 360 units are the margin after the last pin on the road.
        int entries = Tournaments.NUM_TOURNAMENTS + 1;
        float width = FirstPinX + (Tournaments.NUM_TOURNAMENTS - 2) * PinSpacing + 360f;
        var viewport = UiTheme.Rect(root, "MapScroll", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, MapHeight / 2f), new Vector2(0, MapHeight)));
        var vrt = viewport.GetComponent<RectTransform>()!;
        // Anchored from the left to the right edge at the top, so the width of 0 given above means
        // the full width of the root.
        vrt.AnchorMin = new Vector2(0, 0); vrt.AnchorMax = new Vector2(1, 0);
        var scroll = viewport.AddComponent<ScrollView>(s => { s.Horizontal = true; s.Vertical = false; s.WheelStep = 220f; });
        var content = scroll.Content;
        // With anchors stretched across the viewport, this size is added to the viewport's own
        // width: 1920 + (width - 1920) = width. It holds for a viewport 1920 units wide.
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
                // Dots at 1/5 to 4/5 of the way keep clear of the pins at both ends. From practice
                // at x = 200 to the first pin at 520 they fall on 264, 328, 392 and 456.
                var p = Vector2.Lerp(a, b, d / 5f);
                UiTheme.Image(content.Object, "Road", new UiBox(Vector2.Zero, p, new Vector2(22, 22)), MapSand, UiSprites.Circle);
            }
        }

        // A hidden holder for the two small icons, which are passed to every pin as templates.
        // Their anchors are set here to opposite corners: continue at the bottom right, upgrade at
        // the top left. The top right is left to the women's badge.
        var templates = UiTheme.Rect(root, "PinIconTemplates", new UiBox(Vector2.Zero, Vector2.Zero, Vector2.Zero));
        var cont = UiTheme.Disc(templates, "ContinueIcon", new UiBox(Vector2.Zero, Vector2.Zero, new Vector2(56, 56)), UiTheme.Primary, ">", 36);
        SetAnchor(cont, new Vector2(1f, 1f), new Vector2(-6, -6));
        var upg = UiTheme.Disc(templates, "UpgradeIcon", new UiBox(Vector2.Zero, Vector2.Zero, new Vector2(56, 56)), Red, "↑", 38);
        SetAnchor(upg, new Vector2(0f, 0f), new Vector2(6, 6));
        templates.SetActive(false);

        // Added before the pins because each of them takes the map; the finished array is handed
        // over after the loop.
        var map = root.AddComponent<Map>(m => { m.tournaments = tournaments; m.players = players; m.scrollView = scroll; m.tournamentView = view; });
        var pins = new TournamentPin?[entries];
        for (int e = 0; e < entries; e++)
        {
            bool practice = e == 0;
            int num = e - 1;
            bool live = num == Tournaments.LIVE_EVENT_NUM;
            // Practice has no tournament behind it, so t is null for entry 0, where num is -1.
            var t = practice ? null : Tournaments.GetTournament(num);
            pins[e] = BuildPin(content.Object, e, width, practice, num, live, t, map, scroll, view, cont, upg);
        }
        map.pins = pins;
        // The first tournament's hint: an arrow bobbing above its pin.
        var first = PinPosition(1, width) * new Vector2(width, MapHeight);
        // On the scrolling content, so it moves with the pin. It is 84 high and centred 150 above
        // the pin, which puts its tip 108 units over the pin's centre.
        var arrow = UiTheme.Disc(content.Object, "HintArrow", new UiBox(Vector2.Zero, first + new Vector2(0, -150), new Vector2(84, 84)), UiTheme.Primary, "↓", 56);
        arrow.SetActive(false);
        map.hintArrow = arrow;
        // On the root and not the content, so the message stays in place while the map scrolls.
        map.coachMsgBox = OffersBuilder.BuildCoachMsgBox(root, "MapCoachMsgBox", UiBox.TopLeft(960, MapHeight - 80, 1000, 140));
        root.SetActive(false);
        return (root, map);
    }

    /// <summary>
    /// Pins an object to a single point of its parent. With both anchors equal the object keeps its
    /// size whatever the parent's.
    /// </summary>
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
            // Even shapes lie near the top (50 to 130) and odd ones near the bottom (530 to 610),
            // which keeps the middle open for the road.
            float y = i % 2 == 0 ? 90f + 40f * MathF.Sin(i * 1.7f) : MapHeight - 90f + 40f * MathF.Sin(i * 1.3f);
            float s = 220f + 90f * (0.5f + 0.5f * MathF.Sin(i * 2.9f));
            // Shapes 3, 10, 17 and so on are lakes. This is tested before the choice of hill
            // colour, so shape 3 is a lake although it is also a multiple of 3.
            bool isLake = i % 7 == 3;
            UiTheme.Image(content, isLake ? "Lake" : "Hill", UiBox.TopLeft(x, y, s * 1.5f, s), isLake ? lake : (i % 3 == 0 ? hill2 : hill), UiSprites.Circle);
        }
    }

    /// <summary>
    /// Builds one pin as stacked discs and attaches its button and TournamentPin. In the box of 112
    /// the discs are centred on 56, 56, from back to front: selected glow 150, active 132, ring 112
    /// and face 96, so the larger ones show as rims. Name and number go on top.
    /// </summary>
    static TournamentPin BuildPin(SceneObject content, int entry, float width, bool practice, int num, bool live, Tournament? t, Map map,
        ScrollView scroll, TournamentView view, SceneObject continueTemplate, SceneObject upgradeTemplate)
    {
        var at = PinPosition(entry, width);
        var o = UiTheme.Rect(content, practice ? "PracticePin" : live ? "LiveEventPin" : "Pin" + num, new UiBox(at, Vector2.Zero, new Vector2(112, 112)));
        var selected = UiTheme.Image(o, "Selected", UiBox.TopLeft(56, 56, 150, 150), UiTheme.Glow.WithAlpha(0.9f), UiSprites.Circle).Object;
        selected.SetActive(false);
        UiTheme.Image(o, "Shadow", UiBox.TopLeft(56, 66, 112, 112), UiTheme.Ink.WithAlpha(0.35f), UiSprites.Circle);
        var active = UiTheme.Image(o, "Active", UiBox.TopLeft(56, 56, 132, 132), UiTheme.Primary, UiSprites.Circle).Object;
        active.SetActive(false);
        // The ring takes the pin's touches (a tap anywhere on the disc).
        UiTheme.Image(o, "Ring", UiBox.TopLeft(56, 56, 112, 112), UiTheme.Ink, UiSprites.Circle).RaycastTarget = true;
        // Collects the four faces, leaving out the glow, shadow and ring, and is passed to the
        // pin.
        var tinted = new List<UIImage>();
        // Adds one face disc, with its stars above it if there are any. The stars are literal
        // characters, so they are set as Text and not as a term.
        SceneObject Face(string name, Rgba color, string stars)
        {
            var f = UiTheme.Image(o, name, UiBox.TopLeft(56, 56, 96, 96), color, UiSprites.Circle);
            tinted.Add(f);
            if (stars.Length > 0)
            {
                var s = UiTheme.Text(f.Object, "Stars", UiBox.TopLeft(48, -20, 150, 44), new TextStyle(36, Gold, 3), "");
                s.Text = stars;
            }
            return f.Object;
        }
        Rgba baseColor = practice ? Green : live ? Red : UiTheme.Cream;
        // The faces lie exactly on top of one another. The plain one stays visible and the three
        // completed ones are hidden at the end.
        var unselected = Face("Unselected", baseColor, "");
        var done1 = Face("Completed", UiTheme.Bronze, "★");
        var done2 = Face("Completed2", UiTheme.Silver, "★★");
        var done3 = Face("Completed3", Gold, "★★★");
        // Tournament numbers start at 0 but players see them from 1, so tournament 0 is labelled
        // "1".
        string label = practice ? "P" : live ? "!" : (num + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        UiTheme.Text(o, "Num", UiBox.TopLeft(56, 56, 96, 80), new TextStyle(46, practice || live ? Rgba.White : UiTheme.Ink, practice || live ? 4 : 0), "").Text = label;
        var name = UiTheme.Text(o, "Name", UiBox.TopLeft(56, 140, 280, 44), new TextStyle(30, UiTheme.Cream, 4), "");
        // "PRACTICE" is a term, while a tournament's name is data and goes through DataNames.Show.
        // Practice must be tested first because its t is null.
        if (practice) name.Term = "PRACTICE";
        else name.Text = DataNames.Show(t!.name);
        if (t != null && t.isFemale)
        {
            var f = UiTheme.Disc(o, "WomenBadge", UiBox.TopLeft(102, 12, 54, 54), Pink, "", 10);
            UiTheme.Text(f, "Text", new UiBox(new Vector2(0.5f, 0.5f), new Vector2(0, -1), new Vector2(54, 54)), new TextStyle(34, Rgba.White, 0, true), "WOMEN BADGE");
            // The badge overlaps the ring, so it must not catch touches, or a tap there would miss
            // the pin.
            f.GetComponent<UIImage>()!.RaycastTarget = false;
        }
        var button = o.AddComponent<UIButton>();
        // Runs after the button and all faces exist, since it only hands over references. The pin
        // keeps the templates, not icons of its own.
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
