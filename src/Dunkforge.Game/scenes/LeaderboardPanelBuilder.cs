/*
 * Builds the league's three overlays and wires their components to the objects made here. Build
 * goes in order of need: the previous winners come first because the leaderboard opens them, and
 * the season-complete panel comes last because it is given the leaderboard's object. Cell makes
 * the rows for both tables, and BuildCountdown makes the reset clock. Table rows are created up
 * front and hidden, and alternatives such as the two season headers are stacked on one spot, so
 * what is seen depends on the panel components switching objects on and off.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The live event's season screens over the menu: the leaderboard (tabs, season headers with the reset countdown,
/// the table and the user's own cell), the previous winners, and the season-complete panel with its award.
/// </summary>
public static class LeaderboardPanelBuilder
{
    /// <summary>
    /// CellStep is CellH plus an 8-unit gap, and ListW leaves 50 units of the card on each side.
    /// ListH holds five steps, 5 * 84 = 420, with 4 units to spare, so about five rows show before
    /// scrolling.
    /// </summary>
    const float CardW = 1560f, CardH = 960f, ListW = 1460f, CellH = 76f, CellStep = 84f, ListTop = 352f, ListH = 424f;

    /// <summary>What the builder made.</summary>
    public readonly record struct Panels(LeaderboardPanel Leaderboard, PrevWinnersPanel PrevWinners, SeasonCompletePanel SeasonComplete);

    /// <summary>Builds the three overlays (hidden), all reading one ranking service.</summary>
    public static Panels Build(GameHost host)
    {
        // The ranking service is fetched once and passed to the first two builders. The
        // season-complete panel receives no service here, just the leaderboard's object.
        var ranking = RankingServices.For(host);
        var winners = BuildPrevWinners(host, ranking);
        var board = BuildLeaderboard(host, ranking, winners);
        var complete = BuildSeasonComplete(host, board.Object);
        return new Panels(board, winners, complete);
    }

    // ---------------------------------------------------------------- the leaderboard

    static LeaderboardPanel BuildLeaderboard(GameHost host, IRankingService ranking, PrevWinnersPanel winners)
    {
        var o = UiTheme.Overlay(host, "LeaderboardPanel", new Vector2(CardW, CardH));
        var card = o.Card;
        var panel = o.Root.AddComponent<LeaderboardPanel>(p => { p.ranking = ranking; p.prevWinnersPanel = winners; });
        // Escape and the X button share panel.Close, so leaving either way runs the same steps.
        o.Layer.OnEscape = panel.Close;
        UiTheme.CardHeader(card, "LEADERBOARD", UiTheme.Danger, 110f);
        var close = UiTheme.Button(card, "CloseLeaderboardButton", new UiBox(new Vector2(1f, 0f), new Vector2(-70, 55), new Vector2(84, 84)), "", UiTheme.Raised, panel.Close, 50);
        // The button is made with an empty term and its label is then set directly, so the X does
        // not go through the string table.
        UiTheme.ButtonLabel(close).Text = "X";

        // The league and where it is kept, the two tabs, the previous winners.
        panel.leagueNumText = UiTheme.Label(card, "LeagueNum", UiBox.TopLeft(200, 170, 300, 70), UiTheme.Title.Sized(50).Colored(UiTheme.Gold), "", TextAlign.Left);
        // The width is the sum of its parts: two 252-wide tabs and one 16-unit gap make 520.
        var tabs = UiTheme.Row(card, "Tabs", UiBox.TopLeft(770, 170, 520, 78), 16f);
        // The argument of ShowGlobal chooses the season: false for the current one, true for the
        // previous one. This tab therefore leads back to the current season. The two tabs start in
        // their selected and unselected colours, with the global one selected.
        var global = UiTheme.Button(tabs, "GlobalTab", UiBox.Sized(252, 78), "GLOBAL", LeaderboardPanel.tabSelectedColor, () => panel.ShowGlobal(false), 38);
        var friends = UiTheme.Button(tabs, "FriendsTab", UiBox.Sized(252, 78), "FRIENDS", LeaderboardPanel.tabUnselectedColor, panel.ShowFriends, 38);
        // Index 0 is the global tab and index 1 the friends tab, in both the image and the label
        // arrays. Keep the two arrays in step.
        panel.tabs[0] = global.Object.GetComponent<UIImage>();
        panel.tabs[1] = friends.Object.GetComponent<UIImage>();
        panel.tabLabels[0] = UiTheme.ButtonLabel(global);
        panel.tabLabels[1] = UiTheme.ButtonLabel(friends);
        UiTheme.Button(card, "PrevWinnersButton", UiBox.TopLeft(1330, 170, 330, 78), "PREVIOUS WINNERS", UiTheme.Accent, panel.ShowPrevWinners, 36);

        // The season: its number, and the countdown (current) or "final standings" (previous).
        panel.seasonText = UiTheme.Label(card, "Season", UiBox.TopLeft(200, 258, 300, 56), UiTheme.Figure.Sized(38).Colored(UiTheme.Cream), "", TextAlign.Left);
        // The countdown header and the final-standings header fill the same box, so one has to be
        // hidden while the other shows.
        var cur = UiTheme.Rect(card, "CurSeasonHeader", UiBox.TopLeft(770, 258, 640, 60));
        var reset = BuildCountdown(cur, ranking, 640f, 36f);
        var prev = UiTheme.Rect(card, "PrevSeasonHeader", UiBox.TopLeft(770, 258, 640, 60));
        UiTheme.Text(prev, "Text", UiBox.At(0.5f, 0.5f, 640, 56), UiTheme.Figure.Sized(38).Colored(UiTheme.Highlight), "FINAL STANDINGS");
        panel.curSeasonHeader = cur;
        panel.prevSeasonHeader = prev;
        // Shares its place with the back button below. The pair works as a toggle: this one opens
        // the previous season, and the other returns to the current one.
        panel.prevSeasonButton = UiTheme.Button(card, "PrevSeasonButton", UiBox.TopLeft(1330, 258, 330, 66), "PREVIOUS SEASON", UiTheme.Raised, () => panel.ShowGlobal(true), 34).Object;
        panel.backButton = UiTheme.Button(card, "BackToSeasonButton", UiBox.TopLeft(1330, 258, 330, 66), "CURRENT SEASON", UiTheme.Go, () => panel.ShowGlobal(false), 34).Object;
        reset.Object.SetActive(true);

        // Column heads, the scrolling table and the user's own cell under it.
        var heads = UiTheme.Rect(card, "ColumnHeads", UiBox.TopLeft(CardW / 2f, ListTop - 18, ListW, 36));
        // The heads repeat the horizontal places used in Cell: rank centred at 60, team at 560
        // with width 800, and score 150 from the right edge. Moving a column means changing both.
        var head = UiTheme.Body.Sized(28).Colored(UiTheme.Soft);
        UiTheme.Text(heads, "Rank", UiBox.TopLeft(60, 18, 140, 34), head, "LB RANK");
        UiTheme.Text(heads, "Team", UiBox.TopLeft(560, 18, 800, 34), head, "LB TEAM", TextAlign.Left);
        UiTheme.Text(heads, "Score", UiBox.TopLeft(ListW - 150, 18, 260, 34), head, "LB SCORE", TextAlign.Right);

        // UiBox.TopLeft places the centre of a box, so half the height is added to the top. The
        // viewport covers 356 to 780, just under the column heads, which end at 352.
        var viewport = UiTheme.Rect(card, "EntryScroll", UiBox.TopLeft(CardW / 2f, ListTop + ListH / 2f + 4, ListW, ListH));
        // One wheel notch is set to two rows, 168 units, so scrolling lands on whole steps.
        var scroll = viewport.AddComponent<ScrollView>(s => { s.Vertical = true; s.Horizontal = false; s.WheelStep = CellStep * 2; });
        var content = scroll.Content;
        // The component's cellHeight is given the step of 84 and not the drawn height of 76, so
        // distances worked out from it include the gap between rows.
        var entries = card.AddComponent<LeaderboardEntries>(e => { e.content = content; e.cellHeight = CellStep; });
        // A fixed pool of MAX_ROWS rows is built at once. Row i is centred half a step into its
        // slot: row 0 at 42, row 1 at 126, row 2 at 210.
        for (int i = 0; i < LeaderboardPanel.MAX_ROWS; i++) entries.entries.Add(Cell(content.Object, "Entry" + i, i * CellStep + CellStep / 2f));
        // Attached to the viewport and not to the scrolled content, so the message stays put
        // whatever the scroll position.
        entries.emptyText = UiTheme.Text(viewport, "Empty", UiBox.At(0.5f, 0.35f, ListW - 100, 60), UiTheme.Body.Sized(36).Colored(UiTheme.Soft), "");
        entries.loadingIcon = UiTheme.Image(viewport, "LoadingIcon", UiBox.At(0.5f, 0.5f, 80, 80), UiTheme.Primary, BallSprite.Get()).Object;
        // With slicing off, the ball is drawn as one whole picture and not stretched from its
        // borders.
        entries.loadingIcon.GetComponent<UIImage>()!.Sliced = false;

        var mine = UiTheme.Rect(card, "CurrentUser", UiBox.TopLeft(CardW / 2f, ListTop + ListH + 62, ListW, CellH + 12));
        // Twelve units wider and higher than a row, so the highlight shows as a 6-unit border
        // around the user's cell.
        UiTheme.Image(mine, "Frame", UiBox.At(0.5f, 0.5f, ListW + 12, CellH + 12), UiTheme.Highlight, UiSprites.RoundedRect);
        // The holder is 76 + 12 = 88 high, so y = 44 centres the cell in it.
        entries.currentUserEntry = Cell(mine, "CurrentUserEntry", (CellH + 12) / 2f);
        // Both anchors are set to the holder's top centre, the point from which Cell measures y,
        // so the cell keeps its own size and does not stretch with the holder.
        entries.currentUserEntry.Object.GetComponent<RectTransform>()!.AnchorMin = entries.currentUserEntry.Object.GetComponent<RectTransform>()!.AnchorMax = new Vector2(0.5f, 0f);
        // Written in dark ink straight on the highlight frame, so it can be read when the user's
        // cell is hidden.
        entries.userEmptyText = UiTheme.Text(mine, "NoScore", UiBox.At(0.5f, 0.5f, ListW - 40, CellH), UiTheme.Body.Sized(34).Colored(UiTheme.Ink), "");
        panel.leaderboardEntries = entries;
        panel.entryHolder = content.Object;
        panel.scrollRect = scroll;

        // Where the league is kept, along the card's foot.
        var foot = UiTheme.Row(card, "Foot", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -34), new Vector2(ListW, 40)), 24f);
        // The three texts and their gaps fill the row exactly: 330 + 24 + 800 + 24 + 282 = 1460,
        // which is ListW. Widening one means narrowing another.
        panel.sourceText = UiTheme.Text(foot, "Source", UiBox.Sized(330, 40), UiTheme.Figure.Sized(30).Colored(UiTheme.Gold), "", TextAlign.Left);
        UiTheme.Text(foot, "SourceNote", UiBox.Sized(800, 40), UiTheme.Body.Sized(26).Colored(UiTheme.Soft), "THIS COMPUTER'S LEAGUE NOTE");
        panel.entrantsText = UiTheme.Label(foot, "Entrants", UiBox.Sized(282, 40), UiTheme.Body.Sized(28).Colored(UiTheme.Soft), "", TextAlign.Right);
        return panel;
    }

    /// <summary>One table cell: the rank badge, the team's name and its score on a rounded row.</summary>
    static LeaderboardEntry Cell(SceneObject parent, string name, float y)
    {
        // The background image is also the row's root object: it takes the touches, and the button
        // and the LeaderboardEntry component are added to it. y is the row's centre, measured from
        // the parent's top.
        var bg = UiTheme.Image(parent, name, new UiBox(new Vector2(0.5f, 0f), new Vector2(LeaderboardEntry.SHOWN_X, y), new Vector2(ListW, CellH)), UiTheme.Raised, UiSprites.RoundedRect, touchTarget: true);
        bg.PreserveAspect = false;
        var o = bg.Object;
        var badge = UiTheme.Image(o, "RankHolder", new UiBox(new Vector2(0f, 0.5f), new Vector2(60, 0), new Vector2(110, 58)), LeaderboardEntry.OtherColor, UiSprites.RoundedRect);
        var rank = UiTheme.Label(badge.Object, "RankNum", UiBox.At(0.5f, 0.5f, 100, 50), UiTheme.Figure.Sized(34).Colored(UiTheme.Ink).Outlined(0), "");
        var shown = UiTheme.Label(o, "DisplayName", new UiBox(new Vector2(0f, 0.5f), new Vector2(560, 0), new Vector2(800, 56)), UiTheme.Figure.Sized(36), "", TextAlign.Left);
        var score = UiTheme.Label(o, "StatAmount", new UiBox(new Vector2(1f, 0.5f), new Vector2(-150, 0), new Vector2(260, 56)), UiTheme.Figure.Sized(40).Colored(UiTheme.Gold), "", TextAlign.Right);
        var id = UiTheme.Label(o, "AccountId", UiBox.At(0.5f, 0.5f, 10, 10), UiTheme.Body.Sized(10), "");
        id.Object.SetActive(false); // kept for a service that shows ids; this league's are internal
        var button = o.AddComponent<UIButton>(b => b.PressedScale = 0.99f);
        // The component receives its texts, images, colours and button in one place. It also keeps
        // y as cellY, so the row's resting height is known without reading it back from the
        // transform.
        var cell = o.AddComponent<LeaderboardEntry>(c =>
        {
            c.rankNum = rank; c.displayName = shown; c.statAmount = score; c.accountIdText = id; c.bg = bg; c.rankHolder = badge; c.button = button;
            c.bgColor = UiTheme.Raised; c.bgColorCurrentUser = UiTheme.Accent; c.cellY = y;
        });
        // Subscribed here and not where the button is made, because the handler belongs to the
        // component, which itself stores the button and so comes second.
        button.OnClick += cell.OnClick;
        // Rows start hidden, so one that is given no data leaves no blank bar in the table.
        o.SetActive(false);
        return cell;
    }

    /// <summary>The reset countdown: the label, the days and "hh:mm:ss" in a row, and what shows once the season is over.</summary>
    public static TimeUntilLeaderboardReset BuildCountdown(SceneObject parent, IRankingService ranking, float width, float size)
    {
        // The parts scale with size and need 17.4 times its value: 9 + 3.4 + 4.4 for the texts and
        // 0.3 for each of two gaps. At size 36 that is 626.4, which fits the width of 640 passed
        // by the leaderboard. A caller with a larger size must pass a larger width.
        var row = UiTheme.Row(parent, "TimeUntilReset", UiBox.At(0.5f, 0.5f, width, size + 20), size * 0.3f);
        var label = UiTheme.Text(row, "Label", UiBox.Sized(size * 9f, size + 10), UiTheme.Body.Sized(size - 4).Colored(UiTheme.Soft), "SEASON ENDS IN", TextAlign.Right);
        var days = UiTheme.Label(row, "Days", UiBox.Sized(size * 3.4f, size + 10), UiTheme.Figure.Sized(size).Colored(UiTheme.Highlight), "", TextAlign.Right);
        var hms = UiTheme.Label(row, "HrMinSec", UiBox.Sized(size * 4.4f, size + 10), UiTheme.Figure.Sized(size).Colored(UiTheme.Highlight), "", TextAlign.Left);
        // Added to the parent and not to the row, so it can take the row's place without being
        // laid out beside the figures. It starts hidden.
        var over = UiTheme.Text(parent, "SeasonOver", UiBox.At(0.5f, 0.5f, width, size + 10), UiTheme.Body.Sized(size - 4).Colored(UiTheme.Highlight), "SEASON OVER");
        over.Object.SetActive(false);
        // The component sits on the row itself, so the Object of the returned value is the
        // countdown row and not the parent.
        return row.AddComponent<TimeUntilLeaderboardReset>(t =>
        {
            t.label = label; t.days = days; t.hrMinSec = hms; t.objectToShowWhenLeaderboardIsOver = over.Object; t.ranking = ranking;
        });
    }

    // ---------------------------------------------------------------- previous winners

    static PrevWinnersPanel BuildPrevWinners(GameHost host, IRankingService ranking)
    {
        const float w = 1240f, h = 900f, rowW = 1120f;
        // The sort order is 10 above the overlay base, and the season-complete panel uses 20, so
        // that panel lies over this one when both are open.
        var o = UiTheme.Overlay(host, "PrevWinnersPanel", new Vector2(w, h), sortOrder: UiTheme.OverlayOrder + 10);
        var card = o.Card;
        UiTheme.CardHeader(card, "PREVIOUS WINNERS", UiTheme.Accent, 110f);
        var panel = o.Root.AddComponent<PrevWinnersPanel>(p => p.ranking = ranking);
        var entries = card.AddComponent<LeaderboardEntries>();
        panel.entries = entries;
        // Adding half the list's height to 150 keeps its top edge at 150 however many seasons are
        // shown. With five, for example, the list would be 420 high and centred at 360.
        var list = UiTheme.Rect(card, "Winners", UiBox.TopLeft(w / 2f, 150 + PrevWinnersPanel.SEASONS_SHOWN * CellStep / 2f, rowW, PrevWinnersPanel.SEASONS_SHOWN * CellStep));
        for (int i = 0; i < PrevWinnersPanel.SEASONS_SHOWN; i++)
        {
            float y = i * CellStep + CellStep / 2f;
            var cell = Cell(list, "Winner" + i, y);
            var rt = cell.Object.GetComponent<RectTransform>()!;
            // Cell makes rows 1460 wide for the leaderboard, so they are narrowed here to fit the
            // 1240-wide card.
            rt.SizeDelta = new Vector2(rowW, CellH);
            // The season in the badge's place: every winner is first.
            var badge = cell.rankHolder!.Object.GetComponent<RectTransform>()!;
            // The badge is widened from 110 to 230 to hold a season name and then covers 10 to 240
            // of the row. The name is moved to match and starts at 690 - 320 = 370.
            badge.SizeDelta = new Vector2(230, 58);
            badge.AnchoredPosition = new Vector2(125, 0);
            cell.rankNum!.Object.SetActive(false);
            // Labels and rows are added in the same pass, so seasonLabels[i] belongs to
            // entries.entries[i]. The label replaces the rank number hidden above.
            panel.seasonLabels.Add(UiTheme.Label(cell.rankHolder.Object, "Season", UiBox.At(0.5f, 0.5f, 220, 50), UiTheme.Figure.Sized(30).Colored(UiTheme.Ink).Outlined(0), ""));
            cell.displayName!.Rect.AnchoredPosition = new Vector2(690, 0);
            cell.displayName.Rect.SizeDelta = new Vector2(640, 56);
            rt.AnchoredPosition = new Vector2(LeaderboardEntry.SHOWN_X, y);
            entries.entries.Add(cell);
        }
        entries.emptyText = UiTheme.Text(card, "Empty", UiBox.At(0.5f, 0.45f, w - 100, 60), UiTheme.Body.Sized(36).Colored(UiTheme.Soft), "");
        // The sound is skipped when there is no GameSounds instance, and the overlay closes either
        // way.
        UiTheme.Button(card, "ClosePrevWinnersButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(360, 96)), "CLOSE", UiTheme.Primary,
            () => { GameSounds.instance?.Play_unselect(); o.Close(); }, 42, primary: true);
        return panel;
    }

    // ---------------------------------------------------------------- season complete

    static SeasonCompletePanel BuildSeasonComplete(GameHost host, SceneObject leaderboard)
    {
        // The card has two faces: the result, prize and claim button, or the no-result message
        // with its OK button. They overlap, so the panel has to show one set and hide the other.
        const float w = 1240f, h = 940f;
        var o = UiTheme.Overlay(host, "SeasonCompletePanel", new Vector2(w, h), sortOrder: UiTheme.OverlayOrder + 20);
        var card = o.Card;
        UiTheme.CardHeader(card, "SEASON COMPLETE!", UiTheme.Primary, 120f);
        var panel = o.Root.AddComponent<SeasonCompletePanel>(p => p.leaderboardPanel = leaderboard);
        panel.seasonText = UiTheme.Label(card, "Season", UiBox.TopLeft(w / 2f, 170, 900, 50), UiTheme.Figure.Sized(36).Colored(UiTheme.Soft), "");

        // The result: the final rank, large, and the score; the award beside it for the first two places.
        var results = UiTheme.Rect(card, "ResultsBox", UiBox.TopLeft(w / 2f, 330, w - 80, 260));
        UiTheme.Text(results, "Caption", UiBox.At(0.5f, 0.12f, 600, 50), UiTheme.Body.Sized(34).Colored(UiTheme.Cream), "FINAL RANK");
        panel.rankText = UiTheme.Label(results, "RankText", UiBox.At(0.5f, 0.5f, 560, 150), UiTheme.Title.Sized(140).Colored(UiTheme.Gold).Outlined(8), "");
        panel.scoreText = UiTheme.Label(results, "ScoreText", UiBox.At(0.5f, 0.92f, 600, 56), UiTheme.Figure.Sized(42), "");
        panel.resultsBox = results;
        // The award is a child of the results box, so it disappears with that box. Its width
        // repeats the box's own w - 80.
        panel.champAward = BuildAward(results, w - 80);

        // The prize and the bonus.
        var prize = UiTheme.Card(card, "PrizeBox", UiBox.TopLeft(w / 2f, 640, w - 160, 230), UiTheme.Raised);
        UiTheme.Text(prize, "Caption", UiBox.TopLeft((w - 160) / 2f, 36, 600, 46), UiTheme.Body.Sized(32).Colored(UiTheme.Soft), "YOUR PRIZE");
        var row = UiTheme.Rect(prize, "PrizeRow", UiBox.TopLeft(300, 140, 520, 150));
        // The gold icon and the two bag icons lie on the same spot at the left of the prize row,
        // so one is meant to be shown for the prize at hand.
        panel.goldPrizeIcon = UiTheme.Icon(row, "GoldPrizeIcon", UiBox.TopLeft(70, 60, 120, 120), UiTheme.GoldIcon).Object;
        // Both bags use one tintable sprite and differ in the colour from BagColor: 0 for the
        // standard bag, 1 for the premium one.
        var std = UiTheme.Image(row, "StandardBagPrizeIcon", UiBox.TopLeft(70, 60, 130, 130), BagColor(0), PegchuteArt.BagForTint);
        std.PreserveAspect = true; std.Sliced = false;
        var prem = UiTheme.Image(row, "PremiumBagPrizeIcon", UiBox.TopLeft(70, 60, 130, 130), BagColor(1), PegchuteArt.BagForTint);
        prem.PreserveAspect = true; prem.Sliced = false;
        panel.standardBagPrizeIcon = std.Object;
        panel.premiumBagPrizeIcon = prem.Object;
        panel.prizeText = UiTheme.Label(row, "PrizeText", UiBox.TopLeft(290, 42, 300, 80), UiTheme.Title.Sized(70).Colored(UiTheme.Cream), "", TextAlign.Left);
        panel.prizeNameText = UiTheme.Text(row, "PrizeName", UiBox.TopLeft(290, 105, 300, 44), UiTheme.Body.Sized(32).Colored(UiTheme.Gold), "", TextAlign.Left);
        // Kept in a box of its own, so the rank bonus can be hidden without moving the prize
        // beside it.
        var bonus = UiTheme.Rect(prize, "BonusBox", UiBox.TopLeft(800, 140, 420, 150));
        UiTheme.Icon(bonus, "BonusGoldIcon", UiBox.TopLeft(50, 60, 86, 86), UiTheme.GoldIcon);
        panel.bonusPrizeText = UiTheme.Label(bonus, "BonusPrizeText", UiBox.TopLeft(230, 45, 240, 70), UiTheme.Title.Sized(56).Colored(UiTheme.Cream), "", TextAlign.Left);
        UiTheme.Text(bonus, "BonusName", UiBox.TopLeft(230, 102, 240, 40), UiTheme.Body.Sized(28).Colored(UiTheme.Gold), "RANK BONUS", TextAlign.Left);
        panel.bonusBox = bonus;
        panel.prizeBox = prize;

        panel.claimButton = UiTheme.Button(card, "ClaimButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -75), new Vector2(440, 110)), "CLAIM PRIZE", UiTheme.Go, panel.ClaimOnClick, 52, primary: true);

        // No result: a plain message and a button that closes.
        var none = UiTheme.Rect(card, "NoResultBox", UiBox.TopLeft(w / 2f, 430, w - 120, 400));
        // The trophy is muted by setting the colour on the image that Icon returns, so the shared
        // sprite serves here as well as in the award.
        UiTheme.Icon(none, "Trophy", UiBox.At(0.5f, 0.12f, 130, 130), GameResultsIcons.Trophy).Color = UiTheme.Muted;
        UiTheme.Text(none, "Title", UiBox.At(0.5f, 0.5f, w - 160, 80), UiTheme.Title.Sized(54), "NO RESULT RECORDED");
        UiTheme.Text(none, "Note", UiBox.At(0.5f, 0.78f, w - 160, 110), UiTheme.Body.Sized(36), "NO RESULT NOTE", wrap: true);
        panel.noResultBox = none;
        // Stands in the same place as the claim button and is primary too, so the two must not be
        // active together.
        panel.closeButton = UiTheme.Button(card, "NoResultOkButton", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -75), new Vector2(360, 110)), "OK", UiTheme.Primary, panel.CloseWithoutResult, 52, primary: true);
        return panel;
    }

    /// <summary>
    /// Zero gives the standard colour, and any other value gives the premium one.
    /// </summary>
    static Rgba BagColor(int kind) => kind == 0 ? UiTheme.Accent : UiTheme.Rare;

    /// <summary>The award: a gold (winner) or silver (runner-up) trophy, its message, confetti and two cheering bursts.</summary>
    static ChampAward_C BuildAward(SceneObject results, float width)
    {
        var root = UiTheme.Rect(results, "ChampAward", UiBox.At(0.5f, 0.5f, width, 260));
        var anchor = UiTheme.Rect(root, "CheerleaderAnchor", UiBox.At(0.5f, 0.5f, width, 260));
        // Filled by the loop below and then handed to the award component: index 0 is the left
        // burst, index 1 the right one.
        var cheer = new SceneObject?[2];
        for (int i = 0; i < 2; i++)
        {
            var burst = UiTheme.Image(anchor, "Cheerleader" + i, UiBox.At(i == 0 ? 0.07f : 0.93f, 0.32f, 110, 110), i == 0 ? UiTheme.Women : UiTheme.Primary, PegchuteArt.Burst);
            burst.PreserveAspect = true; burst.Sliced = false;
            cheer[i] = burst.Object;
        }
        // The two trophies share one place, so one of them is to show. The winner's keeps the
        // icon's own colour at 170 units, while the runner-up's is 150 units and tinted silver.
        var award1 = UiTheme.Icon(root, "Award1", UiBox.At(0.21f, 0.47f, 170, 170), GameResultsIcons.Trophy);
        var award2 = UiTheme.Icon(root, "Award2", UiBox.At(0.21f, 0.47f, 150, 150), GameResultsIcons.Trophy);
        award2.Color = UiTheme.Silver;
        var pill = UiTheme.Image(root, "MsgBox", UiBox.At(0.79f, 0.5f, 340, 76), UiTheme.Ink, UiSprites.RoundedRect);
        pill.PreserveAspect = false;
        var msg = UiTheme.Text(pill.Object, "Text", UiBox.At(0.5f, 0.5f, 310, 60), UiTheme.Figure.Sized(38).Colored(UiTheme.Highlight), "CHAMPIONS!");
        var confetti = UiTheme.Rect(root, "Confetti", UiBox.At(0.5f, 0.5f, width, 260));
        Rgba[] colours = { UiTheme.Gold, UiTheme.Primary, UiTheme.Women, UiTheme.Accent, UiTheme.Go, UiTheme.Highlight };
        // Even pieces go left and odd ones right, with places worked out by remainders, so the
        // layout is the same each time. For i = 3, 21 % 10 = 1 gives x = 0.71 + 0.03 = 0.74, and 9
        // % 5 = 4 gives y = 0.02 + 0.2 = 0.22. Places repeat after ten, so pieces 3 and 13 share a
        // spot and differ in colour and tilt.
        for (int i = 0; i < 20; i++)
        {
            // Fixed places along both sides, clear of the rank in the middle.
            float side = i % 2 == 0 ? 0.02f : 0.71f, x = side + 0.27f * ((i * 7 % 10) / 9f), y = 0.02f + 0.2f * ((i * 3 % 5) / 4f);
            var bit = UiTheme.Image(confetti, "Bit" + i, UiBox.At(x, y, 14, 24), colours[i % colours.Length]);
            // The remainder runs from 0 to 89, so the tilt stays between -45 and 44. Piece 3 gives
            // 111 % 90 - 45 = -24.
            bit.Object.Transform.LocalRotation = (i * 37) % 90 - 45;
        }
        // Added first because ChampAward_C below takes it as its animation. Both components sit on
        // the same root and refer to the same trophies and anchor.
        var anim = root.AddComponent<ChampAward>(a => { a.award1 = award1.Object; a.award2 = award2.Object; a.cheerLeader = anchor; });
        var award = root.AddComponent<ChampAward_C>(c =>
        {
            c.award1 = award1.Object; c.award2 = award2.Object; c.msgBox = pill.Object; c.msgText = msg; c.confetti = confetti;
            c.cheerleaderAnchor = anchor; c.cheerleaders = cheer; c.animation = anim;
        });
        // Hidden after the parts are wired, so the award stays out of sight until its root is
        // activated.
        root.SetActive(false);
        return award;
    }
}
