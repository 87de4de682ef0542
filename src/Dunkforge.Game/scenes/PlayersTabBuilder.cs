/*
 * Builds the player-management part of the menu in code and wires its controls to the components
 * that run it. Build is the entry: it creates the customise box, then the players screen, then the
 * tab, because the later two need the earlier objects. BuildDetails makes the same panel twice,
 * compact for the team card and tall for the players screen, and the callers set what differs.
 * Buying, upgrading and customising start from that panel's buttons, and RefreshShownDetails
 * redraws visible panels once the upgrade screen or the customise box closes. The small helpers at
 * the end fix the shared look and the placing rules, and two small components at the foot animate
 * hints and show a badge.
 */
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The menu's players tab (the four categories and the team card), the players screen (eight players and the details
/// panel of the selected one), and the customise box over both.
/// </summary>
public static class PlayersTabBuilder
{
    // The theme's palette under the names these screens use.
    public static readonly Rgba Panel = UiTheme.Panel;
    public static readonly Rgba Cell = UiTheme.Raised;
    public static readonly Rgba Band = UiTheme.Accent;
    public static readonly Rgba Green = UiTheme.Go;
    public static readonly Rgba Gold = UiTheme.Gold;
    public static readonly Rgba Muted = UiTheme.Soft;
    public static readonly Rgba Rose = UiTheme.Women;
    public static readonly Rgba Violet = UiTheme.Rare;
    public static readonly Rgba BarBack = UiTheme.Bar;
    public static readonly Rgba BarMax = UiTheme.Track;
    public static readonly Rgba Warn = UiTheme.PlayerTwo;

    /// <summary>
    /// Row n of the stat bars takes its label from entry n, so this order must match the order in
    /// which PlayerStatsDisplay fills its arrays, and the length must stay at the five rows that
    /// BuildDetails loops over.
    /// </summary>
    static readonly string[] StatTerms = { "SIZE", "SPEED", "JUMP", "SHOOTING", "DEFENSE" };

    /// <summary>
    /// Supplies the text for "SIZE", the first term in StatTerms and so the label of the top stat
    /// row in both details panels.
    /// </summary>
    [ResetOnBoot]
    static void RegisterTexts() => Localization.Add("SIZE", "身高", "SIZE");

    /// <summary>Builds the tab's content into <paramref name="tab"/>, and the players screen and customise box over the menu.</summary>
    public static void Build(SceneObject tab, SceneObject canvas, TabChanger changer)
    {
        CustomItems.Ensure(canvas.Host);
        CharacterSprites.Ensure(canvas.Host);
        // Made before the screen and the tab because both pass it on to their details panels. That
        // puts it too early among the canvas's children, which the SetParent call further down
        // corrects.
        var box = CustomizeScreenBuilder.Build(canvas);
        var screen = BuildPlayersScreen(canvas, changer, box);
        // The slot must be the same enum value that openPlayersScreen passes to SetToScreen, or
        // the category buttons would open something else.
        changer.screens[(int)screenEnum.Players] = screen.Object;
        BuildTab(tab, changer, box);
        // The box draws over the players screen: moved after it among the canvas's children.
        box.Object.SetParent(canvas, false);
        // While the box shows over a tab the bottom bar would cover its foot.
        box.onOpened = () => { if (TabChanger.currentScreenNum < 0) changer.bottomNavBarContent?.SetActive(false); };
        // The bar returns only when no screen is open and a tab is current, the case in which
        // onOpened hid it. With the players screen open currentScreenNum is not negative, so
        // neither callback touches the bar. The panels are redrawn in both cases, since the box
        // may have changed the player they show.
        box.onClosed = () =>
        {
            if (TabChanger.currentScreenNum < 0 && TabChanger.currentTabNum >= 0) changer.bottomNavBarContent?.SetActive(true);
            RefreshShownDetails(canvas.Host);
        };
    }

    /// <summary>
    /// Hands each panel the player it already has, which makes it draw again without changing the
    /// selection. Hidden panels and panels with no player are skipped. It scans all components of
    /// the host, so it suits a screen closing, not a call in every frame.
    /// </summary>
    static void RefreshShownDetails(GameHost host)
    {
        foreach (var c in host.AllComponents)
            if (c is PlayerDetails pd && pd.Object.ActiveInHierarchy && pd.player != null) pd.SetPlayerAndGender(pd.player.num, pd.player.isFemale);
    }

    // ---- the tab ----

    static void BuildTab(SceneObject tab, TabChanger changer, CustomizeBox box)
    {
        // Named so the deals' back control can reopen the men's starters through it.
        var cats = UiTheme.Fill(tab, PlayersCategories.OBJECT_NAME).AddComponent<PlayersCategories>();
        // PlayersCategories knows nothing of the tab changer from here; it gets the way to the
        // players screen as this callback.
        cats.openPlayersScreen = () => changer.SetToScreen((int)screenEnum.Players);

        var left = Card(tab, "CategoriesCard", new Vector2(500, 400), new Vector2(860, 740), "CHOOSE PLAYERS");
        var menStarters = CategoryButton(left, "MenStartersButton", new Vector2(220, 295), "MEN STARTERS", UiTheme.Primary);
        // The argument is the female flag: false lists men, true lists women. The sign button on
        // the team card passes details.showingFemales to the same method.
        menStarters.OnClick += () => cats.ShowStarters(false);
        var menBackups = CategoryButton(left, "MenBackupsButton", new Vector2(640, 295), "MEN BACKUPS", Green);
        menBackups.OnClick += () => cats.ShowBackups(false);
        var womenStarters = CategoryButton(left, "WomenStartersButton", new Vector2(220, 592), "WOMEN STARTERS", Rose);
        womenStarters.OnClick += () => cats.ShowStarters(true);
        var womenBackups = CategoryButton(left, "WomenBackupsButton", new Vector2(640, 592), "WOMEN BACKUPS", Violet);
        womenBackups.OnClick += () => cats.ShowBackups(true);
        // Each women's button gets a cover of its own size, 380 by 250, placed as its last child
        // so that it hides the label and star. The cover and its icon take no raycasts, so a press
        // on a locked category still reaches the button and runs its click handler. The covers go
        // into femaleLocks, through which PlayersCategories can reach them.
        foreach (var (b, term) in new[] { (womenStarters, "WOMEN STARTERS"), (womenBackups, "WOMEN BACKUPS") })
        {
            var l = UiTheme.Image(b.Object, "Lock", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380, 250)), UiTheme.Ink, UiSprites.RoundedRect, touchTarget: true);
            l.RaycastTarget = false;
            Icon(l.Object, "Padlock", new Vector2(0.5f, 0.5f), new Vector2(0, -62), 80, RosterIcons.Padlock);
            Text(l.Object, "Category", new Vector2(0.5f, 0.5f), new Vector2(0, 18), new Vector2(340, 60), term, 44, Muted, 3);
            Text(l.Object, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, 78), new Vector2(340, 50), "WOMEN LOCKED", 28, UiTheme.Cream, 3);
            cats.femaleLocks.Add(l.Object);
        }
        // The arrow's centre at y 145 lies midway between the header, which ends at 120, and the
        // first row of buttons, which starts at 295 - 125 = 170. The women's hint at 443 does the
        // same between 420, the foot of the first row, and 467, the top of the second. Moving a
        // button row means moving its hint.
        cats.hintArrows[PlayersCategories.HINT_MALE_STARTERS] = SideHint(left, "HintMaleStarters", new Vector2(70, 145), "HINT SIGN HERE");
        cats.hintArrows[PlayersCategories.HINT_FEMALE_STARTERS] = SideHint(left, "HintFemaleStarters", new Vector2(70, 443), "HINT SIGN HERE");

        var right = Card(tab, "TeamCard", new Vector2(1400, 400), new Vector2(900, 740), "YOUR TEAM", controlRight: true);
        var team = right.AddComponent<TeamDetailsPanel>();
        Text(right, "TeamNameLabel", Vector2.Zero, new Vector2(150, 160), new Vector2(240, 60), "TEAM NAME", 36, Muted, 0, TextAlign.Left);
        var field = Field(right, "TeamNameField", new Vector2(505, 160), new Vector2(490, 68), 40);
        RenameButton(right, "RenameTeamButton", new Vector2(820, 160), field);
        team.inputField = field;
        // The limit comes from TeamDetails so that the field and the stored name share one
        // maximum.
        field.CharacterLimit = TeamDetails.MAX_TEAM_NAME_LENGTH;
        field.OnEndEdit += team.SetTeamName;

        var details = BuildDetails(right, "TeamPlayerDetails", new Vector2(450, 468), box, screenButtons: false);
        // This panel picks its player by itself, as the team card has no list to choose from. The
        // players screen sets the flag to false because there SelectPlayer decides.
        details.autoShowCorrectPlayer = true;
        details.openUpgrade = p => OpenUpgrade(tab.Host, p, details);
        // With no starter signed the card offers to sign one.
        var sign = UiTheme.Button(details.Object, "SignStarterButton", new UiBox(Vector2.Zero, new Vector2(450, 320), new Vector2(460, 120)), "SIGN A STARTER", UiTheme.Primary, null, 46);
        // showingFemales is read at the press, not while building, so the list that opens matches
        // the gender the card shows at that moment.
        sign.OnClick += () => cats.ShowStarters(details.showingFemales);
        // A child of the button, set 70 units above its top edge, so the line appears and
        // disappears together with the button.
        Text(sign.Object, "NoStarter", new Vector2(0.5f, 0f), new Vector2(0, -70), new Vector2(500, 60), "NO STARTER YET", 40, UiTheme.Cream, 4);
        // From here the panel owns the button's visibility; it starts hidden until the panel finds
        // a reason to show it.
        details.playersButton = sign.Object;
        sign.Object.SetActive(false);

        // Both gender tabs occupy the same spot, so only one may show at a time. MenTab is
        // switched off below, which leaves WomenTab as the one seen first.
        var menTab = UiTheme.Button(right, "MenTab", new UiBox(Vector2.Zero, new Vector2(690, 70), new Vector2(170, 70)), "MEN", Band, null, 34);
        var womenTab = UiTheme.Button(right, "WomenTab", new UiBox(Vector2.Zero, new Vector2(690, 70), new Vector2(170, 70)), "WOMEN", Rose, null, 34);
        var mt = menTab.Object.AddComponent<PlayerGenderTab>(g => { g.female = false; g.text = menTab.Object.FindChild("Text")!.GetComponent<UIText>(); });
        var womenLock = Icon(womenTab.Object, "Padlock", new Vector2(0.5f, 0.5f), Vector2.Zero, 54, RosterIcons.Padlock);
        var wt = womenTab.Object.AddComponent<PlayerGenderTab>(g => { g.female = true; g.text = womenTab.Object.FindChild("Text")!.GetComponent<UIText>(); g.lockIcon = womenLock.Object; });
        // The partners can be linked only now that both exist. Both also drive the same details
        // panel, so whichever tab is pressed acts on the one card.
        mt.otherTab = wt; wt.otherTab = mt;
        mt.detailsPanels.Add(details); wt.detailsPanels.Add(details);
        menTab.Object.SetActive(false);

        // The tournament hint, in the strip under the cards, points down at the tour button of the bottom bar.
        var tourHint = UiTheme.Rect(tab, "HintTourTab", new UiBox(Vector2.Zero, new Vector2(1560, 805), new Vector2(700, 70)));
        // The text's box ends at x 500 and the 60-unit arrow starts at 520. Right alignment keeps
        // that gap of 20 the same however long the translated line is.
        Text(tourHint, "Text", Vector2.Zero, new Vector2(250, 35), new Vector2(500, 60), "HINT PLAY TOUR", 40, Gold, 4, TextAlign.Right);
        Icon(tourHint, "Arrow", Vector2.Zero, new Vector2(550, 38), 60, SuppliesIcons.Arrow).Object.AddComponent<HintBob>();
        tourHint.SetActive(false);
        // Stored by index beside the two side hints. All three are built inactive, so nothing
        // shows until PlayersCategories turns one on.
        cats.hintArrows[PlayersCategories.HINT_TOUR_TAB] = tourHint;

    }

    static UIButton CategoryButton(SceneObject parent, string name, Vector2 at, string term, Rgba face)
    {
        var b = UiTheme.Button(parent, name, new UiBox(Vector2.Zero, at, new Vector2(380, 250)), term, face, null, 50);
        // The button's own label is moved to make room for the star. Its negative size delta
        // shrinks it from the button's 380 by 250 to 340 by 110, and the offset puts its centre 40
        // units below the middle.
        var label = b.Object.FindChild("Text")!.GetComponent<RectTransform>()!;
        label.AnchoredPosition = new Vector2(0, 40);
        label.SizeDelta = new Vector2(-40, -140);
        Icon(b.Object, "Star", new Vector2(0.5f, 0.5f), new Vector2(0, -50), 80, RosterIcons.Star);
        return b;
    }

    /// <summary>A small bouncing arrow pointing down at the control below it, its line to the arrow's right (a narrow strip).</summary>
    /// <summary>The side hint's arrow and line height, and how far it bobs.</summary>
    public const float SideHintSize = 34f, SideHintBob = 4f;

    /// <summary>
    /// With a size of 34 and a bob of 4, an arrow centred at 145 moves between 124 and 166, inside
    /// the gap from 120 to 170. The text's box is 300 wide and centred 170 beyond the arrow's right
    /// edge, so it begins 20 units after it. Raising either constant by more than a few units
    /// breaks the fit.
    /// </summary>
    static SceneObject SideHint(SceneObject parent, string name, Vector2 arrowAt, string term)
    {
        // The hint lives in the 50-unit gap under the card's header: small enough, bobbing little enough, that it
        // touches neither the title band nor the buttons below.
        var o = UiTheme.Rect(parent, name, new UiBox(Vector2.Zero, arrowAt, new Vector2(SideHintSize, SideHintSize)));
        Icon(o, "Arrow", new Vector2(0.5f, 0.5f), Vector2.Zero, SideHintSize, SuppliesIcons.Arrow).Object.AddComponent<HintBob>(b => b.amplitude = SideHintBob);
        Text(o, "Text", new Vector2(1f, 0.5f), new Vector2(170, 0), new Vector2(300, SideHintSize), term, 30, Gold, 4, TextAlign.Left);
        o.SetActive(false);
        return o;
    }

    /// <summary>A bouncing arrow with a short line above a control.</summary>
    static SceneObject Hint(SceneObject parent, string name, Vector2 at, string term, bool pointUp = false)
    {
        // The arrow always lies on the side of the text nearest the control. Pointing down, the
        // text is at 22 and the arrow below it at 95; pointing up, the arrow is at 55 and the text
        // below it at 128. The sprite itself points down, hence the half turn.
        var o = UiTheme.Rect(parent, name, new UiBox(Vector2.Zero, at, new Vector2(360, 150)));
        Text(o, "Text", new Vector2(0.5f, 0f), new Vector2(0, pointUp ? 128 : 22), new Vector2(360, 50), term, 34, Gold, 4);
        var arrow = Icon(o, "Arrow", new Vector2(0.5f, 0f), new Vector2(0, pointUp ? 55 : 95), 80, SuppliesIcons.Arrow);
        if (pointUp) arrow.Transform.Rotation = 180f;
        arrow.Object.AddComponent<HintBob>();
        o.SetActive(false);
        return o;
    }

    // ---- the players screen ----

    static PlayersScreen BuildPlayersScreen(SceneObject canvas, TabChanger changer, CustomizeBox box)
    {
        var root = UiTheme.Fill(canvas, "Screen_Players");
        var rt = root.GetComponent<RectTransform>()!;
        // The root is stretched over the canvas, so a size delta of minus the bar's height takes
        // half of it from the top and half from the bottom. The shift down by half a bar then puts
        // the foot back on the canvas edge and leaves the whole gap at the top.
        rt.SizeDelta = new Vector2(0, -MainUISceneBuilder.TopBarHeight);
        rt.AnchoredPosition = new Vector2(0, MainUISceneBuilder.TopBarHeight / 2f);
        root.AddComponent<UIImage>(i => i.Color = UiTheme.Backdrop.WithAlpha(0.94f));
        root.AddComponent<Players>();

        var listCard = Card(root, "PlayerListCard", new Vector2(470, 485), new Vector2(900, 930), "");
        // The card is given an empty title and so has no header band. The heading is a separate
        // text because PlayersScreen needs a reference to it for changing it.
        var title = Text(listCard, "ScreenTitle", Vector2.Zero, new Vector2(450, 60), new Vector2(800, 90), "", 54, UiTheme.Cream, 6);
        var rightCard = Card(root, "DetailsCard", new Vector2(1420, 485), new Vector2(960, 930), "");
        var details = BuildDetails(rightCard, "PlayerDetails", new Vector2(480, 470), box, screenButtons: true);
        details.autoShowCorrectPlayer = false;
        details.scaleCharacter = true;
        details.flickerWhenSettingCharacter = true;

        var screen = root.AddComponent<PlayersScreen>(s => { s.playerDetails = details; s.title = title; s.selectedColor = Band; s.unselectedColor = Cell; });
        var tabs = new UIButton[PlayersScreen.NUM_PLAYERS];
        for (int i = 0; i < PlayersScreen.NUM_PLAYERS; i++)
        {
            // The click handler needs a copy of its own. All handlers would otherwise share the
            // loop variable and select the index it holds after the loop, which is past the last
            // player.
            int n = i;
            // Two columns 440 apart and rows 200 apart, filled left to right. Player 5 has column
            // 1 and row 2, which gives x 670 and y 605.
            var at = new Vector2(230 + (i % 2) * 440, 205 + (i / 2) * 200);
            var b = UiTheme.Button(listCard, "PlayerTab" + i, new UiBox(Vector2.Zero, at, new Vector2(420, 185)), "", Cell, null, 30);
            // The button's built-in label is not used here; the name, stars and total below are
            // separate texts that the screen fills in.
            b.Object.FindChild("Text")!.SetActive(false);
            b.PressedScale = 0.97f;
            b.OnClick += () => { screen.PlaySelectSound(); screen.SelectPlayer(n); };
            // Index i must mean the same player in all the arrays filled here, because
            // SelectPlayer receives only that number.
            tabs[i] = b;
            screen.playerTabs[i] = b.Object;
            screen.typeButtonImages[i] = b.Object.GetComponent<UIImage>();
            var disc = UiTheme.Image(b.Object, "HeadDisc", new UiBox(Vector2.Zero, new Vector2(85, 92), new Vector2(140, 140)), UiTheme.Ink.WithAlpha(0.5f), UiSprites.Circle, touchTarget: true);
            disc.RaycastTarget = false;
            screen.headVisuals[i] = UiPlayerVisual.BuildHead(b.Object, "Head", Vector2.Zero, new Vector2(85, 96), 95f);
            screen.playerNames[i] = Text(b.Object, "Name", Vector2.Zero, new Vector2(290, 42), new Vector2(240, 56), "", 38, Rgba.White, 4, TextAlign.Left);
            Icon(b.Object, "StarIcon", Vector2.Zero, new Vector2(192, 95), 42, RosterIcons.Star);
            screen.starValues[i] = Text(b.Object, "Stars", Vector2.Zero, new Vector2(256, 95), new Vector2(90, 48), "", 34, Gold, 4, TextAlign.Left);
            Text(b.Object, "TotalLabel", Vector2.Zero, new Vector2(365, 104), new Vector2(90, 30), "ABILITY", 22, Muted, 0);
            screen.bballValues[i] = Text(b.Object, "Total", Vector2.Zero, new Vector2(365, 142), new Vector2(100, 44), "", 38, UiTheme.Cream, 3);
            // The two badges share one position, so at most one may be active for a player. Both
            // leave Badge hidden and wait for the screen to choose.
            screen.playerStatuses[i] = Badge(b.Object, "ActiveBadge", new Vector2(250, 150), "ACTIVE", Green);
            screen.playerDeactiveStatuses[i] = Badge(b.Object, "OwnedBadge", new Vector2(250, 150), "OWNED", BarMax);
        }
        // The hint box is 150 high around y 840, so it starts at 765. The row of controls ends at
        // 760 in this card (panel top 40, row centre 660, half height 60), so the arrow points up
        // at it from just below.
        screen.hintArrows[0] = Hint(rightCard, "HintBuy", new Vector2(480, 840), "HINT SIGN HERE", pointUp: true);
        screen.hintArrows[1] = Hint(rightCard, "HintCustomize", new Vector2(480, 840), "HINT CUSTOMIZE", pointUp: true);
        // BuildDetails creates this button without an action. Here it goes to the screen and not
        // to the panel, so that the screen with the list handles the change.
        details.activateButton!.GetComponent<UIButton>()!.OnClick += screen.ActivatePlayer;
        details.openUpgrade = p => OpenUpgrade(canvas.Host, p, details);

        // Added to the root after both cards so that it draws over them. The panel receives it
        // because a purchase there is what may need it.
        var exchange = BuildExchangeDialog(root, details);
        details.currencyExchangeBox = exchange;

        // Hidden last, once everything is built and wired; the tab changer holds the object and
        // brings it up.
        root.SetActive(false);
        return screen;
    }

    /// <summary>Opens the upgrade screen for a player; closing it redraws the panel that opened it.</summary>
    static void OpenUpgrade(GameHost host, Player p, PlayerDetails from)
    {
        // Looked up by name at the time of the press, inactive objects included, since the upgrade
        // screen is normally hidden then. If there is no such screen the press does nothing.
        var us = host.FindIncludingInactive("Screen_Upgrade")?.GetComponent<UpgradeScreen>();
        if (us == null) return;
        // The marker component makes the subscription happen once per upgrade screen. Without it
        // every opening would add another handler, and the third close would redraw three times.
        // One handler serves both panels because RefreshShownDetails covers whichever is visible.
        if (us.Object.GetComponent<UpgradeReturn>() == null)
        {
            us.Object.AddComponent<UpgradeReturn>();
            us.onClosed += () => RefreshShownDetails(host);
        }
        us.OpenFor(p.isFemale, p.isBackup, p.num);
    }

    /// <summary>The details panel: player, name, stars, stat bars and total, and the controls.</summary>
    static PlayerDetails BuildDetails(SceneObject parent, string name, Vector2 at, CustomizeBox box, bool screenButtons)
    {
        // The screen's panel is tall; the team card's is compact (closer stat rows).
        bool compact = !screenButtons;
        var root = UiTheme.Rect(parent, name, new UiBox(Vector2.Zero, at, new Vector2(900, compact ? 520 : 860)));
        root.AddComponent<Players>();
        // These are the centres of the blocks, measured from the panel's top. Five compact rows of
        // 44 make 220 around 236, so 126 to 346; five tall rows of 54 make 270 around 385, so 250
        // to 520. A change to rowStep therefore needs a look at statsY, starsY and totalY too.
        float nameY = compact ? 35 : 90, starsY = compact ? 98 : 205, statsY = compact ? 236 : 385, rowStep = compact ? 44 : 54;
        float totalY = compact ? 372 : 545, controlsY = compact ? 455 : 660;
        float stageY = compact ? 250 : 330, stageH = compact ? 480 : 560;
        var items = new List<SceneObject>();
        // Lists a block and returns it, so that a block can be created and recorded in one
        // expression. The list ends up as guiItems, the parts the panel can treat as one group.
        // The message text and the sign button are left out and are switched separately.
        SceneObject Item(SceneObject o) { items.Add(o); return o; }

        var stage = Item(UiTheme.Image(root, "Stage", new UiBox(Vector2.Zero, new Vector2(170, stageY), new Vector2(310, stageH)), UiTheme.Ink.WithAlpha(0.35f), UiSprites.RoundedRect, touchTarget: true).Object);
        stage.GetComponent<UIImage>()!.RaycastTarget = false;
        var floor = UiTheme.Image(stage, "Floor", new UiBox(new Vector2(0.5f, 1f), new Vector2(0, -44), new Vector2(260, 26)), UiTheme.Sand.WithAlpha(0.8f), UiSprites.Circle, touchTarget: true);
        floor.RaycastTarget = false;
        // The figure and the floor disc are both anchored to the stage's bottom edge, 48 and 44
        // units up, so the figure stays on the floor whether the stage is 480 or 560 high.
        var figure = UiPlayerVisual.Build(stage, "PlayerVisual", new Vector2(0.5f, 1f), new Vector2(0, -48), compact ? 100f : 115f);

        var nameField = Field(root, "NameField", new Vector2(565, nameY), new Vector2(430, 86), 50);
        Item(nameField.Object);
        Item(RenameButton(root, "RenamePlayerButton", new Vector2(840, nameY), nameField));
        nameField.CharacterLimit = 14;
        // Replaces the cream box and dark text that Field sets up: here the name should read as a
        // heading on the panel. Both colours have to change together, or the text would lose its
        // contrast.
        nameField.Background.Color = UiTheme.Ink.WithAlpha(0.4f);
        nameField.TextComponent.Color = UiTheme.Cream;
        nameField.TextComponent.Bold = true;

        // Stars: an even row of four and an odd row of five, so every count sits centred; above five one star and "X n".
        var starsBox = Item(UiTheme.Rect(root, "Stars", new UiBox(Vector2.Zero, new Vector2(620, starsY), new Vector2(540, 64))));
        var even = new List<UIImage>();
        var odd = new List<UIImage>();
        var evenRow = UiTheme.Rect(starsBox, "EvenRow", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(540, 64)));
        evenRow.AddComponent<HorizontalLayout>(h => { h.Spacing = 8; h.ChildAlignment = LayoutAlignment.Center; });
        var oddRow = UiTheme.Rect(starsBox, "OddRow", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(540, 64)));
        oddRow.AddComponent<HorizontalLayout>(h => { h.Spacing = 8; h.ChildAlignment = LayoutAlignment.Center; });
        // The icons get zero positions because the row's HorizontalLayout places them. Five stars
        // need 5 * 60 + 4 * 8 = 332 units, well within the row's 540.
        for (int i = 0; i < 4; i++) even.Add(Icon(evenRow, "Star" + i, Vector2.Zero, Vector2.Zero, 60, RosterIcons.Star));
        for (int i = 0; i < 5; i++) odd.Add(Icon(oddRow, "Star" + i, Vector2.Zero, Vector2.Zero, 60, RosterIcons.Star));
        var single = Icon(starsBox, "SingleStar", new Vector2(0.5f, 0.5f), new Vector2(-50, 0), 64, RosterIcons.Star);
        var singleText = Text(starsBox, "StarValue", new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(140, 60), "", 44, Gold, 4, TextAlign.Left);

        // Stat bars.
        var stats = Item(UiTheme.Rect(root, "Stats", new UiBox(Vector2.Zero, new Vector2(620, statsY), new Vector2(540, rowStep * 5))));
        var display = stats.AddComponent<PlayerStatsDisplay>();
        for (int n = 0; n < 5; n++)
        {
            // The centre of row n: half a row down, then n whole rows. With a step of 44 the
            // centres run from 22 to 198 in a box 220 high.
            float y = rowStep / 2f + n * rowStep;
            Text(stats, "Label" + n, Vector2.Zero, new Vector2(70, y), new Vector2(140, 44), StatTerms[n], 30, UiTheme.Cream, 3, TextAlign.Left);
            var bg = UiTheme.Image(stats, "BarBackground" + n, new UiBox(Vector2.Zero, new Vector2(325, y), new Vector2(300, 26)), BarBack, UiSprites.RoundedRect, touchTarget: true);
            bg.RaycastTarget = false;
            display.statBarBg[n] = bg.Rect;
            // The maximum is created before the current value, so the current bar draws over it
            // and the part left uncovered shows the room to grow.
            display.statMaxBarFills[n] = BarFill(bg.Object, "MaxFill", BarMax);
            display.statBarFills[n] = BarFill(bg.Object, "Fill", n == 0 ? Band : UiTheme.Primary);
            display.statValues[n] = Text(stats, "Value" + n, Vector2.Zero, new Vector2(510, y), new Vector2(70, 44), "", 34, Rgba.White, 3);
        }
        var totalRow = Item(UiTheme.Rect(root, "Total", new UiBox(Vector2.Zero, new Vector2(620, totalY), new Vector2(540, 56))));
        Text(totalRow, "Label", Vector2.Zero, new Vector2(130, 28), new Vector2(260, 50), "ABILITY TOTAL", 34, Muted, 0, TextAlign.Left);
        var total = Text(totalRow, "BballValue", Vector2.Zero, new Vector2(360, 28), new Vector2(120, 56), "", 48, Gold, 4, TextAlign.Right);
        var maxTotal = Text(totalRow, "BballMaxValue", Vector2.Zero, new Vector2(480, 28), new Vector2(120, 50), "", 34, Muted, 3, TextAlign.Left);

        var d = root.AddComponent<PlayerDetails>(pd =>
        {
            // There is no plain name label on this panel; the editable field both shows and
            // changes the name.
            pd.fullName = null; pd.fullNameInputField = nameField;
            pd.starIcon = single.Object; pd.starValue = singleText;
            pd.starIconsEven = even; pd.starIconsOdd = odd;
            pd.starIconSprite = RosterIcons.Star; pd.starHalfIconSprite = RosterIcons.HalfStar;
            pd.bballValue = total; pd.bballMaxValue = maxTotal;
            pd.playerVisual = figure; pd.playerStatsDisplay = display;
            pd.customizePlayerBox = box;
        });
        // Hooked up only now because the handler needs the finished panel. The text passed by the
        // event is dropped, as SavePlayerName takes no argument.
        nameField.OnEndEdit += _ => d.SavePlayerName();

        // Controls: one row at the foot; the state decides which show.
        float cy = controlsY;
        var controls = Item(UiTheme.Rect(root, "Controls", new UiBox(Vector2.Zero, new Vector2(compact ? 620 : 450, cy), new Vector2(compact ? 560 : 880, 120))));
        controls.AddComponent<HorizontalLayout>(h => { h.Spacing = 20; h.ChildAlignment = LayoutAlignment.Center; });
        d.buyButton = PriceButton(controls, "BuyButton", Gold, "G", out d.price, UiTheme.Primary);
        // Both price buttons run the same handler. The currency is not passed along, so it has to
        // be settled inside BuyPlayer.
        d.buyButton.GetComponent<UIButton>()!.OnClick += () => BuyFrom(d);
        d.buyButtonCash = PriceButton(controls, "BuyCashButton", UiTheme.Cash, "$", out d.priceCash, Green);
        d.buyButtonCash.GetComponent<UIButton>()!.OnClick += () => BuyFrom(d);
        // Widths are set so that a usual set fits the row with gaps of 20. Compact: the active
        // label, upgrade and customise take 150 + 170 + 170 + 40 = 530 of 560. Tall: activate,
        // upgrade and customise take 260 + 240 + 240 + 40 = 780 of 880.
        float bw = compact ? 170 : 240, bh = compact ? 96 : 110, bf = compact ? 34 : 40;
        d.viewDealButton = UiTheme.Button(controls, "ViewDealButton", new UiBox(Vector2.Zero, Vector2.Zero, new Vector2(bw, bh)), "VIEW DEAL", Violet, d.ViewDeal, bf).Object;
        d.activateButton = UiTheme.Button(controls, "ActivateButton", new UiBox(Vector2.Zero, Vector2.Zero, new Vector2(bw + 20, bh)), "ACTIVATE", Green, null, bf).Object;
        d.upgradeButton = UiTheme.Button(controls, "UpgradeButton", new UiBox(Vector2.Zero, Vector2.Zero, new Vector2(bw, bh)), "UPGRADE", Band, d.GoToUpgradeScreenForThisPlayer, bf).Object;
        d.customizeButton = UiTheme.Button(controls, "CustomizeButton", new UiBox(Vector2.Zero, Vector2.Zero, new Vector2(bw, bh)), "CUSTOMIZE", UiTheme.Primary, () => d.ShowCustomizeBoxForThisPlayer(false), bf).Object;
        // The badge sits on the button itself, so its check runs when the button comes into view.
        d.customizeButton.AddComponent<CustomizeButtonBadge>(c => c.newItemIcon = NewMark(d.customizeButton!));
        var active = UiTheme.Image(controls, "ActiveLabel", new UiBox(Vector2.Zero, Vector2.Zero, new Vector2(compact ? 150 : 200, 80)), Green.WithAlpha(0.35f), UiSprites.RoundedRect, touchTarget: true);
        active.RaycastTarget = false;
        Text(active.Object, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(compact ? 140 : 190, 64), "ACTIVE", compact ? 32 : 40, Rgba.FromHex("#7FE09A"), 3);
        d.activeLabel = active.Object;
        // The lock of a player not yet signed: it opens by the locked-control rule.
        var lockObj = UiTheme.Image(controls, "LockedButton", new UiBox(Vector2.Zero, Vector2.Zero, new Vector2(110, 110)), UiTheme.Ink.WithAlpha(0.8f), UiSprites.RoundedRect, touchTarget: true).Object;
        Icon(lockObj, "Padlock", new Vector2(0.5f, 0.5f), Vector2.Zero, 80, RosterIcons.Padlock);
        // Unlike the active label, this image keeps its raycast target, because the padlock is
        // meant to be pressed.
        lockObj.AddComponent<UIButton>();
        lockObj.AddComponent<LockedButton>();
        d.lockedButton = lockObj;
        // The text is 50 high and centred 85 below the row's centre, so its top edge meets the
        // row's lower edge at 60.
        d.messageText = Text(root, "Message", Vector2.Zero, new Vector2(450, cy + 85), new Vector2(860, 50), "", 34, Warn, 3);
        d.messageText.Object.SetActive(false);
        d.guiItems = items;
        return d;
    }

    /// <summary>A buy on the players screen goes through the screen (sounds, list, hints); on the team card straight to the panel.</summary>
    static void BuyFrom(PlayerDetails d)
    {
        PlayersScreen? screen = null;
        // Climbs from the panel's parent to the root and stops at the first PlayersScreen. The
        // tall panel finds one above its card; the team card's ancestors have none, so the loop
        // ends with null and the panel buys directly.
        for (var o = d.Object.Parent; o != null && screen == null; o = o.Parent) screen = o.GetComponent<PlayersScreen>();
        if (screen != null) screen.BuyPlayer(); else d.BuyPlayer();
    }

    /// <summary>
    /// The caller receives the amount text through the out parameter and the panel fills it in
    /// later. The pieces sit at fixed places in the 380-unit face: label 15 to 155, coin 163 to
    /// 217, amount 220 to 360. A wider label would have to shrink, not push the coin.
    /// </summary>
    static SceneObject PriceButton(SceneObject parent, string name, Rgba coin, string mark, out UIText? amount, Rgba face)
    {
        var b = UiTheme.Button(parent, name, new UiBox(Vector2.Zero, Vector2.Zero, new Vector2(380, 110)), "", face, null, 40);
        b.Object.FindChild("Text")!.SetActive(false);
        Text(b.Object, "Label", Vector2.Zero, new Vector2(85, 55), new Vector2(140, 60), "SIGN", 42, Rgba.White, 4);
        var disc = UiTheme.Image(b.Object, "Coin", new UiBox(Vector2.Zero, new Vector2(190, 55), new Vector2(54, 54)), UiTheme.Ink, UiSprites.Circle, touchTarget: true);
        disc.RaycastTarget = false;
        // The face is 40 wide on a dark disc of 54, which leaves a rim of 7 units around the coin.
        var face2 = UiTheme.Image(disc.Object, "Face", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40)), coin, UiSprites.Circle, touchTarget: true);
        face2.RaycastTarget = false;
        UiTheme.Label(face2.Object, "Mark", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40)), new TextStyle(28, UiTheme.Ink, 0, true), mark, TextAlign.Center, shrink: false);
        amount = Text(b.Object, "Amount", Vector2.Zero, new Vector2(290, 55), new Vector2(140, 60), "", 42, Rgba.White, 4, TextAlign.Left);
        return b.Object;
    }

    /// <summary>The exchange dialog of the players screen: gold for the cash a signing is missing.</summary>
    static CurrencyExchangeBox BuildExchangeDialog(SceneObject root, PlayerDetails details)
    {
        var shade = UiTheme.Fill(root, "CurrencyExchangeBox");
        shade.AddComponent<UIImage>(i => i.Color = Rgba.Black.WithAlpha(0.55f));
        var dialog = UiTheme.Image(shade, "Dialog", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820, 420)), UiTheme.Ink, UiSprites.RoundedRect, touchTarget: true);
        Text(dialog.Object, "Title", Vector2.Zero, new Vector2(410, 70), new Vector2(740, 80), "NOT ENOUGH CASH", 58, UiTheme.Cream, 5);
        var cash = Text(dialog.Object, "CashAmount", Vector2.Zero, new Vector2(410, 175), new Vector2(400, 80), "", 58, UiTheme.Cash, 5);
        var buy = UiTheme.Button(dialog.Object, "ExchangeButton", new UiBox(Vector2.Zero, new Vector2(260, 325), new Vector2(380, 120)), "", UiTheme.Primary);
        buy.Object.FindChild("Text")!.SetActive(false);
        Text(buy.Object, "Label", Vector2.Zero, new Vector2(140, 60), new Vector2(220, 70), "EXCHANGE GOLD", 40, Rgba.White, 4);
        var disc = UiTheme.Image(buy.Object, "GoldIcon", new UiBox(Vector2.Zero, new Vector2(280, 60), new Vector2(56, 56)), Gold, UiSprites.Circle, touchTarget: true);
        disc.RaycastTarget = false;
        UiTheme.Label(disc.Object, "Mark", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50)), new TextStyle(32, UiTheme.Ink, 0, true), "G", TextAlign.Center, shrink: false);
        var gold = Text(buy.Object, "GoldAmount", Vector2.Zero, new Vector2(340, 60), new Vector2(70, 70), "", 48, Rgba.White, 5, TextAlign.Left);
        // The component lives on the shade, the parent of the dialog, so hiding that one object
        // removes the dimming and the dialog together. It must exist before the two buttons can be
        // given its methods.
        var ex = shade.AddComponent<CurrencyExchangeBox>(b => { b.cashAmount = cash; b.goldAmount = gold; });
        buy.OnClick += ex.ExchangeOnClick;
        var no = UiTheme.Button(dialog.Object, "CloseExchangeButton", new UiBox(Vector2.Zero, new Vector2(620, 325), new Vector2(300, 120)), "CLOSE", UiTheme.Backdrop, null, 44);
        no.OnClick += ex.CloseCurrencyExchangeBox;
        // A layer: Escape closes it, and the keys stay on its two buttons while it shows.
        shade.AddComponent<UiLayer>();
        buy.Primary = true;
        shade.SetActive(false);
        return ex;
    }

    // ---- small pieces ----

    static SceneObject Card(SceneObject parent, string name, Vector2 at, Vector2 size, string titleTerm, bool controlRight = false)
    {
        // The outline is 16 larger than the card both ways, so 8 units show on each side: a card
        // of 860 by 740 gets an outline of 876 by 756. The given name belongs to this outer
        // object, while the caller gets the inner Body back.
        var outline = UiTheme.Image(parent, name, new UiBox(Vector2.Zero, at, size + new Vector2(16, 16)), UiTheme.Ink, UiSprites.RoundedRect, touchTarget: true);
        outline.RaycastTarget = false;
        var card = UiTheme.Image(outline.Object, "Inner", new UiBox(new Vector2(0.5f, 0.5f), Vector2.Zero, size), Panel, UiSprites.RoundedRect, touchTarget: true);
        card.RaycastTarget = false;
        if (titleTerm.Length > 0)
        {
            var band = UiTheme.Image(card.Object, "Header", new UiBox(new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(size.X, 120)), Band, UiSprites.RoundedRect, touchTarget: true);
            band.RaycastTarget = false;
            // A title shares its band with a control at the right end only where the card has one; else it is centred.
            if (controlRight) Text(band.Object, "Title", new Vector2(0.5f, 0.5f), new Vector2(-60, 0), new Vector2(size.X - 260, 96), titleTerm, 60, Rgba.White, 6);
            else Text(band.Object, "Title", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.X - 80, 96), titleTerm, 60, Rgba.White, 6);
        }
        // Children are placed in the card's own units from its top-left corner.
        var body = UiTheme.Rect(card.Object, "Body", new UiBox(Vector2.Zero, Vector2.Zero, size));
        // With the default centred pivot the body would lie half its size up and to the left of
        // the card's corner. A zero pivot puts its corner on the card's, and the coordinates used
        // by the callers depend on that.
        body.GetComponent<RectTransform>()!.Pivot = Vector2.Zero;
        return body;
    }

    static UIText Text(SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, string term, float fontSize, Rgba color, float outline = 0f, TextAlign align = TextAlign.Center)
    {
        var t = UiTheme.Label(parent, name, new UiBox(anchor, at, size), new TextStyle(fontSize, color, 0, true), "", align, shrink: false);
        // Label takes literal text, so it is given none and the translation key is set here. An
        // empty term is not assigned, which leaves the text free for code that writes names,
        // prices and numbers into it.
        if (term.Length > 0) t.Term = term;
        t.ShrinkToFit = true;
        if (outline > 0) { t.OutlineWidth = outline; t.OutlineColor = UiTheme.Ink; }
        return t;
    }

    /// <summary>
    /// White leaves the sprite's own colours unchanged, and the kept aspect stops a sprite that is
    /// not square from being stretched. With the raycast target off, an icon on a button does not
    /// take the press meant for the button.
    /// </summary>
    static UIImage Icon(SceneObject parent, string name, Vector2 anchor, Vector2 at, float size, Sprite sprite)
    {
        var i = UiTheme.Image(parent, name, new UiBox(anchor, at, new Vector2(size, size)), Rgba.White, sprite, touchTarget: true);
        i.RaycastTarget = false;
        i.PreserveAspect = true;
        return i;
    }

    static SceneObject Badge(SceneObject parent, string name, Vector2 at, string term, Rgba color)
    {
        var b = UiTheme.Image(parent, name, new UiBox(Vector2.Zero, at, new Vector2(124, 40)), color, UiSprites.RoundedRect, touchTarget: true);
        b.RaycastTarget = false;
        Text(b.Object, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(114, 36), term, 26, Rgba.White, 2);
        // Starts hidden, because whether it applies depends on the player's state.
        b.Object.SetActive(false);
        return b.Object;
    }

    static RectTransform BarFill(SceneObject bg, string name, Rgba color)
    {
        var f = UiTheme.Fill(bg, name);
        var rt = f.GetComponent<RectTransform>()!;
        // With the pivot on the left edge, a change of width moves only the right end, so the bar
        // grows from the left. The returned rect is what the stats display gets to resize.
        rt.Pivot = new Vector2(0f, 0.5f);
        f.AddComponent<UIImage>(i => { i.Color = color; i.Sprite = UiSprites.RoundedRect; i.RaycastTarget = false; });
        return rt;
    }

    static InputField Field(SceneObject parent, string name, Vector2 at, Vector2 size, float fontSize)
    {
        var o = UiTheme.Rect(parent, name, new UiBox(Vector2.Zero, at, size));
        // These colours are the light default that the team name uses; the player's name field
        // overrides them after the call.
        var f = o.AddComponent<InputField>(i => { i.FontSize = fontSize; i.TextColor = UiTheme.Ink; });
        f.Background.Sprite = UiSprites.RoundedRect;
        f.Background.Color = UiTheme.Cream;
        f.TextComponent.ShrinkToFit = true; // a full-length name fits its field instead of running past its end
        return f;
    }

    /// <summary>Puts the caret in a name field: the field's way in for the keys and the pad.</summary>
    static SceneObject RenameButton(SceneObject parent, string name, Vector2 at, InputField field)
    {
        var b = UiTheme.Button(parent, name, new UiBox(Vector2.Zero, at, new Vector2(110, 64)), "RENAME", Band, field.Focus, 30);
        return b.Object;
    }

    /// <summary>The red dot of something new to see.</summary>
    static SceneObject NewMark(SceneObject button)
    {
        // Anchored to the button's top right corner, with its centre 12 units inside. At 36 wide
        // it reaches 18 from its centre and so sticks out 6 units past both edges.
        var m = UiTheme.Image(button, "NewItem", new UiBox(new Vector2(1f, 0f), new Vector2(-12, 12), new Vector2(36, 36)), Rgba.FromHex("#E23B3B"), UiSprites.Circle, touchTarget: true);
        m.RaycastTarget = false;
        m.Object.SetActive(false);
        return m.Object;
    }
}

/// <summary>Marks the upgrade screen once the players screens have hooked its close.</summary>
public sealed class UpgradeReturn : Component { }

/// <summary>Bobs a hint arrow up and down in real time.</summary>
public sealed class HintBob : Component
{
    /// <summary>How far above and below its place it moves.</summary>
    public float amplitude = 8f;
    float t;
    Vector2 rest;
    /// <summary>
    /// Tells a place not yet recorded from a real resting place at zero, which rest alone could not
    /// do.
    /// </summary>
    bool hasRest;

    protected override void Frame(float dt)
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null) return;
        // The resting place is taken on the first frame, after the builder has placed the arrow.
        // Later frames always start from it, so the offsets do not add up, but a position set from
        // elsewhere afterwards is overwritten.
        if (!hasRest) { rest = rt.AnchoredPosition; hasRest = true; }
        // Unscaled time is used instead of dt, so the arrow keeps moving when the game's time is
        // slowed or stopped.
        t += Time.UnscaledDeltaTime;
        // One full swing takes 2π / 6, about 1.05 seconds. With the default amplitude of 8 the
        // arrow covers 16 units from end to end.
        rt.AnchoredPosition = rest + new Vector2(0, MathF.Sin(t * 6f) * amplitude);
    }
}

/// <summary>The customise control's badge: new items wait, and the customise screen was never opened.</summary>
public sealed class CustomizeButtonBadge : Component
{
    public SceneObject? newItemIcon;

    /// <summary>
    /// Both saved values are read when the control is shown, not in every frame, so a change made
    /// while it is visible appears at the next showing. With 2 new items and the screen never
    /// opened the dot is on; once the opened value is not 0 it stays off, whatever the item count.
    /// </summary>
    protected override void Shown() =>
        newItemIcon?.SetActive(SavedStoreHelper.GetInt(CustomItemDisplay.NEW_CUSTOM_ITEM) > 0 && SavedStoreHelper.GetInt(CustomItemDisplay.SHOWED_CUSTOMIZE_SCREEN) == 0);
}
