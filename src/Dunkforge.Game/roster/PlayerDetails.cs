using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// A player's details panel: the dressed player, name (renamed in place), stars, stat bars and total, and the controls
/// the player's state allows (sign for gold or cash, the deal, activate, upgrade, customise). The players screen and the
/// team card use it with different switches. Buying goes through <see cref="PlayerDetailsRules"/>: paid once, one commit.
/// </summary>
public sealed class PlayerDetails : Component, ITeamCard, IGoldForCashPurchase
{
    // ---- switches (set by the scene) ----
    public bool showingBackups;
    public bool showingFemales;
    public bool alwaysShowFemaleHere, alwaysShowMaleHere;
    public bool autoShowCorrectPlayer = true;
    public bool scaleCharacter;
    public bool flickerWhenSettingCharacter;

    // ---- state ----
    public Player? player;
    public Players? players;
    public float defaultScale;
    public bool scaledCharacter;
    public bool flicker;
    /// <summary>Times the panel asked for more gold (nothing was bought).</summary>
    public int getGoldRequests;

    // ---- scene references (any may be missing) ----
    public UIText? fullName;
    public InputField? fullNameInputField;
    public SceneObject? starIcon;
    public UIText? starValue;
    public List<UIImage> starIconsEven = new(), starIconsOdd = new();
    public Sprite? starIconSprite, starHalfIconSprite;
    public UIText? bballValue, bballMaxValue;
    public UiPlayerVisual? playerVisual;
    public List<SceneObject> guiItems = new();
    public SceneObject? playersButton;
    public SceneObject? buyButton, buyButtonCash, viewDealButton, upgradeButton, activateButton, sellButton, activeLabel, lockedButton, customizeButton;
    public UIText? price, priceCash;
    public PlayerStatsDisplay? playerStatsDisplay;
    public CustomizeBox? customizePlayerBox;
    public CurrencyExchangeBox? currencyExchangeBox;
    public CustomItems? customItems;
    public CharacterSprites? characterSprites;
    public UIText? messageText;
    /// <summary>Runs after a purchase went through (the list refreshes).</summary>
    public Action? onBought;
    /// <summary>Opens the upgrade screen for the shown player; set by the scene.</summary>
    public Action<Player>? openUpgrade;

    Routine? setRoutine;
    float baseY;

    protected override void Created()
    {
        players = GetComponent<Players>() ?? Object.AddComponent<Players>();
        players.InstantiatePlayers();
        customItems ??= Host.FindWithTag(CustomItems.TAG)?.GetComponent<CustomItems>();
        characterSprites ??= Host.FindWithTag(CharacterSprites.TAG)?.GetComponent<CharacterSprites>();
        if (alwaysShowFemaleHere) showingFemales = true;
        if (alwaysShowMaleHere) showingFemales = false;
        if (playerVisual != null)
        {
            defaultScale = playerVisual.unitsPerWorld;
            baseY = playerVisual.Object.GetComponent<RectTransform>()!.AnchoredPosition.Y;
        }
        if (fullNameInputField != null) fullNameInputField.OnSubmit += _ => SavePlayerName();
    }

    protected override void Shown()
    {
        players?.InstantiatePlayers();
        SetMessage("");
        if (autoShowCorrectPlayer) ShowCorrectPlayer();
        else if (player != null) SetPlayerAndGender(player.num, player.isFemale);
    }

    public void ShowGender(bool female)
    {
        showingFemales = female;
        ShowCorrectPlayer();
    }

    /// <summary>The active starter or backup of the shown gender, or the empty panel when no starter is signed.</summary>
    public void ShowCorrectPlayer()
    {
        if (!Object.ActiveInHierarchy) return;
        int num = showingBackups ? Players.GetActiveBackupNum(showingFemales) : Players.GetActiveStarterNum(showingFemales);
        if (!showingBackups && (num < 0 || num >= 8))
        {
            SetToEmpty(true);
            return;
        }
        SetToEmpty(false);
        SetPlayerAndGender(num, showingFemales);
    }

    public void SetToEmpty(bool empty)
    {
        foreach (var g in guiItems) g.SetActive(!empty);
        playersButton?.SetActive(empty);
        if (empty) player = null;
    }

    public void SetPlayerAndGender(int num, bool isFemale)
    {
        showingFemales = isFemale;
        setRoutine?.Cancel();
        setRoutine = StartRoutine(SetPlayer(num));
    }

    public Player? GetPlayer() => player;

    /// <summary>Shows one player of the shown list and gender (the first part runs at once).</summary>
    public IEnumerator<Wait> SetPlayer(int num)
    {
        if (players == null) yield break;
        scaledCharacter = false;
        var p = player = showingBackups ? players.GetBackup(showingFemales, num) : players.GetStarter(showingFemales, num);
        if (flicker) playerVisual?.Object.SetActive(false);
        string name = DataNames.Show(p.fullName);
        if (fullName != null) fullName.Text = name;
        fullNameInputField?.SetTextWithoutNotify(name);
        SetStars(p.GetStarValue());
        if (bballValue != null) bballValue.Text = Currency.FormatAmount(p.GetStatTotal());
        if (bballMaxValue != null) bballMaxValue.Text = "/" + Currency.FormatAmount((long)p.GetStatMaxTotal());
        if (p.goldPrice < 0) { if (priceCash != null) priceCash.Text = Currency.FormatAmount(-p.goldPrice); }
        else if (price != null) price.Text = Currency.FormatAmount(p.goldPrice);
        ShowControls(p);
        playerStatsDisplay?.UpdateDisplay(p);
        if (flicker)
        {
            yield return Wait.Seconds(0.05f);
            playerVisual?.Object.SetActive(true);
        }
        DrawCharacter(p);
        if (flickerWhenSettingCharacter) flicker = true;
        if (scaleCharacter) StartRoutine(SetScale(p.size));
    }

    /// <summary>The controls the player's state allows; the sell control never shows.</summary>
    void ShowControls(Player p)
    {
        var c = PlayerDetailsRules.ControlsFor(p.IsOwned(), PlayerDetailsRules.IsActive(p), p.goldPrice < 0,
            PlayerDetailsRules.DealNumFor(p), Stats.GetNumWins());
        Set(buyButton, c, DetailControls.Buy);
        Set(buyButtonCash, c, DetailControls.BuyCash);
        Set(viewDealButton, c, DetailControls.ViewDeal);
        Set(customizeButton, c, DetailControls.Customize);
        Set(upgradeButton, c, DetailControls.Upgrade);
        Set(activateButton, c, DetailControls.Activate);
        Set(activeLabel, c, DetailControls.ActiveLabel);
        sellButton?.SetActive(false);
        var lockComp = lockedButton?.GetComponent<LockedButton>();
        if (lockComp != null) lockComp.minXP = p.reqXP;
        // The lock shows and opens itself by its own rule when shown.
        lockedButton?.SetActive(false);
        if ((c & DetailControls.Locked) != 0) lockedButton?.SetActive(true);
    }

    static void Set(SceneObject? o, DetailControls shown, DetailControls which) => o?.SetActive((shown & which) != 0);

    void DrawCharacter(Player p)
    {
        var cs = characterSprites ??= Host.FindWithTag(CharacterSprites.TAG)?.GetComponent<CharacterSprites>();
        customItems ??= Host.FindWithTag(CustomItems.TAG)?.GetComponent<CustomItems>();
        if (cs == null || playerVisual == null) return;
        playerVisual.SetVisual(p.GetLook(), cs, customItems, 0);
    }

    /// <summary>Full stars, a half star last; above five a single star and "X n".</summary>
    public void SetStars(float starVal)
    {
        foreach (var i in starIconsEven) i.Object.SetActive(false);
        foreach (var i in starIconsOdd) i.Object.SetActive(false);
        var l = PlayerStars.Layout(starVal);
        starIcon?.SetActive(l.Single);
        starValue?.Object.SetActive(l.Single);
        if (l.Single)
        {
            if (starValue != null) starValue.Text = l.Text;
            return;
        }
        var row = l.EvenRow && starIconsEven.Count > 0 ? starIconsEven : starIconsOdd;
        for (int i = 0; i < l.Count && i < row.Count; i++)
        {
            row[i].Object.SetActive(true);
            row[i].Sprite = l.LastIsHalf && i == l.Count - 1 ? starHalfIconSprite : starIconSprite;
        }
    }

    /// <summary>
    /// Draws a bigger player bigger, with a head that grows less (see <see cref="PanelScale"/>). The rule's lift keeps the
    /// feet on the floor for a figure scaled about its middle; ours stands on its feet, where that lift comes to nothing.
    /// </summary>
    public IEnumerator<Wait> SetScale(float sizeStat)
    {
        if (playerVisual == null || defaultScale <= 0f) yield break;
        var s = PanelScale.For(sizeStat, defaultScale);
        float k = s.Scale / defaultScale;
        playerVisual.Object.Transform.LocalScale = new Vector2(k, k);
        // The head's scale relative to its value at scale 1.
        playerVisual.SetHeadScale(PlayerRig.HeadScale * s.HeadScale / (2.0900002f - 1f));
        scaledCharacter = true;
        yield return Wait.Seconds(0.02f);
        var rt = playerVisual.Object.GetComponent<RectTransform>()!;
        rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, baseY);
    }

    // ---- purchases ----

    /// <summary>Signs the shown player; short of cash the exchange dialog opens, short of gold the notice shows.</summary>
    public bool BuyPlayer()
    {
        var p = player;
        if (p == null) return false;
        var r = PlayerDetailsRules.Buy(p);
        switch (r)
        {
            case PlayerBuyResult.NeedCash:
                GameSounds.instance?.Play_one_dribble();
                currencyExchangeBox?.Open(this, PlayerDetailsRules.CashPrice(p), PlayerDetailsRules.ExchangeGoldCap(p));
                return false;
            case PlayerBuyResult.NeedGold:
                OpenGetGold();
                return false;
            case PlayerBuyResult.AlreadyOwned:
                return false;
        }
        AfterPurchase(p);
        return true;
    }

    public void ExchangeGoldForCashAndBuy() => ExchangeGoldForCashAndBuyPlayer();

    /// <summary>The exchange dialog's offer: gold for the missing cash and the player, one commit.</summary>
    public void ExchangeGoldForCashAndBuyPlayer()
    {
        var p = player;
        if (p == null) return;
        var r = PlayerDetailsRules.ExchangeAndBuy(p);
        if (r == PlayerBuyResult.NeedGold) { OpenGetGold(); return; }
        currencyExchangeBox?.Object.SetActive(false);
        if (r == PlayerBuyResult.Bought) AfterPurchase(p);
    }

    void AfterPurchase(Player p)
    {
        SetMessage("");
        TopNavBar.HT?.UpdateCurrencyDisplay();
        ShowControls(p);
        onBought?.Invoke();
        StartRoutine(OpenCustomizeSoon());
    }

    IEnumerator<Wait> OpenCustomizeSoon()
    {
        yield return Wait.Seconds(0.25f);
        ShowCustomizeBoxForThisPlayer(true);
    }

    void OpenGetGold()
    {
        getGoldRequests++;
        GameSounds.instance?.Play_one_dribble();
        SetMessage("NOT ENOUGH GOLD");
        // Short of gold, the shop's get-gold box opens over the players screen where the menu has one.
        GetGoldBox.Find(Host)?.Object.SetActive(true);
    }

    void SetMessage(string term)
    {
        if (messageText == null) return;
        messageText.Object.SetActive(term.Length > 0);
        if (term.Length > 0) messageText.Term = term;
    }

    public void ShowCustomizeBoxForThisPlayer(bool isNewPlayer)
    {
        if (player == null || customizePlayerBox == null) return;
        GameSounds.instance?.Play_select();
        customizePlayerBox.Open(player, isNewPlayer ? "CUSTOMIZE YOUR NEW PLAYER" : "CUSTOMIZE");
    }

    /// <summary>Sells the shown player (no screen offers it; kept for the deal and support tools).</summary>
    public void SellPlayer()
    {
        if (player == null) return;
        if (player.SellForReward()) TopNavBar.HT?.UpdateCurrencyDisplay();
    }

    public void SavePlayerName()
    {
        if (player == null || fullNameInputField == null) return;
        string name = fullNameInputField.Text.Trim();
        if (name.Length == 0) name = player.fullNameKey.Trim();
        // The field shows a catalogue name in the language played; left as shown, it is no new name.
        if (name == player.fullName.Trim() || name == DataNames.Show(player.fullName)) { fullNameInputField.SetTextWithoutNotify(name); return; }
        player.SetName(name);
        if (fullName != null) fullName.Text = name;
    }

    public void GoToUpgradeScreenForThisPlayer()
    {
        if (player == null) return;
        var s = SessionVars.instance;
        if (s != null)
        {
            s.showingBackups = showingBackups;
            s.showingFemales = player.isFemale;
            if (showingBackups) { if (player.isFemale) s.selectedBackupFemaleNum = player.num; else s.selectedBackupNum = player.num; }
            else { if (player.isFemale) s.selectedStarterFemaleNum = player.num; else s.selectedStarterNum = player.num; }
        }
        GameSounds.instance?.Play_one_dribble();
        openUpgrade?.Invoke(player);
    }

    /// <summary>The deal of a deal's starter: the deals tab on its package, back to the starters after.</summary>
    public void ViewDeal()
    {
        if (player == null) return;
        int deal = PlayerDetailsRules.DealNumFor(player);
        if (deal < 0) return;
        GameSounds.instance?.Play_one_dribble();
        TabChanger.currentBackAction = (int)backAction.StartingPlayers;
        TabChanger.subSection = 3 + deal;
        TabChanger.instance?.SetToTab(TabChanger.TAB_DEALS);
    }
}
