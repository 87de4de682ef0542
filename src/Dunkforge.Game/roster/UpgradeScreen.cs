using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The upgrade screen: a grid of the five levels of speed, jump, shooting and defense for one player, and a buy panel
/// that sells the selected stat's next level on a timer (cash, or gold for speed) or at once (gold). Levels go up in
/// tiers: only a stat at the lowest level of the four can be raised. A running upgrade can be finished for 1 gold.
/// The amounts are <see cref="UpgradeRules"/>'s; this screen shows them and takes the payment.
/// </summary>
public class UpgradeScreen : Component, ITimerCompleteHandler, IGoldForCashPurchase
{
    public const string UPGRADE_PRICE_MULTIPLIER = RosterKeys.UPGRADE_PRICE_MULTIPLIER;
    public const string BUY_UPGRADE = RosterKeys.BUY_UPGRADE;
    public const string USED_INSTANT_COMPLETE = RosterKeys.USED_INSTANT_COMPLETE;
    /// <summary>The notification type of a finished upgrade.</summary>
    public const int UPGRADE_FINISHED = 6;
    /// <summary>The order the selection looks for the next stat to raise: shooting, jump, speed, defense.</summary>
    public static readonly int[] NextUpgradeOrder = { 2, 1, 0, 3 };

    public Player? player;
    public Players? players;
    public int currentType = 2;
    public int currentTypeTimeLeft;
    public int currentLevel;
    public int instantPrice;
    public int timeredCashPrice;
    public int timeredGoldPrice;
    public bool animatingToNextUpgrade;
    public int priceMultiplier = 1;
    public Rgba unselectedTypeColor = Rgba.FromHex("#3A4770");
    public Rgba selectedTypeColor = Rgba.FromHex("#F2A43A");
    /// <summary>The label of a level that is not yet buyable.</summary>
    public Rgba lockedLabelColor = Rgba.FromHex("#7D88A8");

    // ---- scene references (any may be missing) ----
    public UIText? playerName;
    public UIText? bballValue;
    public SceneObject?[] lockIcons = new SceneObject?[5];
    public UIText?[] statValues = new UIText?[4];
    public UIButton?[] buttons = new UIButton?[20];
    public UIImage?[] upgradingButtons = new UIImage?[20];
    public SceneObject?[] owned = new SceneObject?[20];
    public SceneObject? buyPanel;
    /// <summary>Entry 0: the instant price; entry 1: the timer price.</summary>
    public UIText?[] buyButtonAmount = new UIText?[2];
    public SceneObject? timeredPriceCashIcon;
    public SceneObject? timeredPriceGoldIcon;
    public SceneObject? upgradeInProgress;
    public SceneObject? purchasedMessage;
    public SceneObject? goldButton;
    public SceneObject?[] hintArrows = new SceneObject?[3];
    public SceneObject? signNewPlayerButton;
    public UIText? selectedTitle;
    public UIText? topCash;
    public UIText? topGold;
    /// <summary>The short notice under the buy panel (too little gold, no trusted time).</summary>
    public UIText? messageText;
    public CurrencyExchangeBox? currencyExchangeBox;
    public SceneObject? notificationQueue;
    public SessionVars? sessionVars;

    /// <summary>Times the screen asked for more gold (the get-gold offer).</summary>
    public int getGoldRequests;
    /// <summary>Upgrades paid and applied by this screen.</summary>
    public int purchases;
    /// <summary>Runs when the screen is hidden (the screen below refreshes).</summary>
    public Action? onClosed;

    Routine? goToNext;
    readonly long[] lastCompleteFrame = { -1, -1, -1, -1 };

    static readonly string[] TypeTerms = { "SPEED", "JUMP", "SHOOTING", "DEFENSE" };

    protected override void Created()
    {
        priceMultiplier = SavedStoreHelper.GetInt(UPGRADE_PRICE_MULTIPLIER);
        players ??= GetComponent<Players>();
        players?.InstantiatePlayers();
        sessionVars = SessionVars.instance;
        notificationQueue = Host.Find(NotificationQueue.TAG);
    }

    protected override void Shown()
    {
        if (priceMultiplier <= 0) priceMultiplier = 1;
        sessionVars ??= SessionVars.instance;
        notificationQueue ??= Host.Find(NotificationQueue.TAG);
        player = PickPlayer();
        if (playerName != null && player != null) playerName.Text = DataNames.Show(player.fullName);
        buyPanel?.SetActive(false);
        purchasedMessage?.SetActive(false);
        upgradeInProgress?.SetActive(false);
        signNewPlayerButton?.SetActive(false);
        currencyExchangeBox?.Object.SetActive(false);
        foreach (var h in hintArrows) h?.SetActive(false);
        SetMessage("");
        RefreshCurrency();
        if (player == null) return;
        UpdateUpgradeDisplay(false);
        animatingToNextUpgrade = true;
        StartGoToNext(0.1f);
        if (SavedStoreHelper.GetInt(BUY_UPGRADE) == 0) hintArrows[0]?.SetActive(true);
    }

    protected override void Hidden()
    {
        goToNext = null;
        onClosed?.Invoke();
    }

    /// <summary>The session's selected backup or starter of the shown gender.</summary>
    Player? PickPlayer()
    {
        if (players == null) return null;
        var s = sessionVars;
        bool female = s?.showingFemales ?? false;
        if (s != null && s.showingBackups) return players.GetBackup(female, female ? s.selectedBackupFemaleNum : s.selectedBackupNum);
        return players.GetStarter(female, s == null ? 0 : female ? s.selectedStarterFemaleNum : s.selectedStarterNum);
    }

    /// <summary>Selects the player in the session and shows the screen.</summary>
    public void OpenFor(bool female, bool backup, int num)
    {
        var s = sessionVars ?? SessionVars.instance;
        if (s != null)
        {
            s.showingFemales = female;
            s.showingBackups = backup;
            if (backup) { if (female) s.selectedBackupFemaleNum = num; else s.selectedBackupNum = num; }
            else { if (female) s.selectedStarterFemaleNum = num; else s.selectedStarterNum = num; }
        }
        if (Object.ActiveSelf) Object.SetActive(false);
        Object.SetActive(true);
    }

    long Now => sessionVars?.currentTimestamp ?? 0;

    // ---- the grid ----

    /// <summary>The smallest upgrade level of the four stats, never above 4.</summary>
    public int GetLowestUpgrade()
    {
        int lowest = 4;
        if (player == null) return lowest;
        for (int t = 0; t < 4; t++) lowest = Math.Min(lowest, player.GetUpgradeLevelByNum(t));
        return lowest;
    }

    public void UpdateStatValues()
    {
        if (player == null) return;
        for (int i = 0; i < 4; i++)
            if (statValues[i] != null) statValues[i]!.Text = player.GetStatByNum(i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (bballValue != null) bballValue.Text = player.GetStatTotal().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateUpgradeDisplay(bool animate)
    {
        if (player == null) return;
        UpdateStatValues();
        if (animate && bballValue != null)
        {
            bballValue.Object.Transform.LocalScale = new System.Numerics.Vector2(0.2f, 0.2f);
            Host.Tweens.Scale(bballValue.Object, 1f, 0.35f).SetEase(Ease.OutBack);
        }
        currentTypeTimeLeft = 0;
        int lowest = GetLowestUpgrade();
        var levels = new int[4];
        var stamps = new long[4];
        for (int t = 0; t < 4; t++) { levels[t] = player.GetUpgradeLevelByNum(t); stamps[t] = player.GetStatUpgradeTimeStampByNum(t); }
        for (int k = 0; k < 20; k++)
        {
            int t = k / 5, i = k % 5, a = levels[t];
            long ts = stamps[t];
            var button = buttons[k];
            var progress = upgradingButtons[k];
            var mark = owned[k];
            var image = button?.Object.GetComponent<UIImage>();
            var label = button?.Object.FindChild("Text")?.GetComponent<UIText>();
            if (i < a)
            {
                button?.Object.SetActive(false);
                progress?.Object.SetActive(false);
                mark?.SetActive(true);
            }
            else if (i == a && a <= lowest)
            {
                button?.Object.SetActive(true);
                if (button != null) button.Interactable = true;
                if (label != null) label.Color = Rgba.White;
                int remaining = 0;
                if (ts > 0)
                {
                    remaining = (int)Math.Clamp(Players.GetUpgradeLength(a) + ts - Now, 0, int.MaxValue);
                    if (progress != null)
                    {
                        progress.Object.SetActive(true);
                        var timer = progress.Object.FindChild("Text")?.GetComponent<Timer>();
                        timer?.SetSecondsToWait(remaining + UpgradeRules.TIMER_MARGIN_SECONDS, t);
                    }
                }
                else progress?.Object.SetActive(false);
                mark?.SetActive(false);
                bool selected = t == currentType && !animatingToNextUpgrade;
                var color = selected ? selectedTypeColor : unselectedTypeColor;
                if (image != null) image.Color = color;
                if (progress != null) progress.Color = color;
                if (selected) currentTypeTimeLeft = ts > 0 ? remaining : 0;
            }
            else
            {
                button?.Object.SetActive(true);
                if (button != null) button.Interactable = false;
                if (label != null) label.Color = lockedLabelColor;
                if (image != null) image.Color = unselectedTypeColor;
                if (progress != null) { progress.Color = unselectedTypeColor; progress.Object.SetActive(false); }
                mark?.SetActive(false);
            }
        }
        for (int j = 0; j < 5; j++) lockIcons[j]?.SetActive(j == lowest);
    }

    /// <summary>Makes <paramref name="num"/> the selected stat and shows its prices.</summary>
    public void SelectUpgrade(int num)
    {
        if (num < 0 || num > 3) return;
        currentType = num;
        UpdateUpgradeDisplay(false);
        UpdateBuyPanel();
        hintArrows[2]?.SetActive(false);
    }

    /// <summary>A level button was pressed: the sound, then the selection.</summary>
    public void SelectUpgradeFromButton(int num)
    {
        PlaySelectSound();
        SetMessage("");
        SelectUpgrade(num);
    }

    // ---- prices ----

    void ComputePrices()
    {
        currentLevel = GetLowestUpgrade();
        var prices = UpgradeRules.Prices(currentType, currentLevel, priceMultiplier);
        instantPrice = prices.InstantGold;
        timeredCashPrice = prices.TimerCash;
        timeredGoldPrice = prices.TimerGold;
    }

    public void UpdateBuyPanel()
    {
        buyPanel?.SetActive(true);
        purchasedMessage?.SetActive(false);
        if (currentTypeTimeLeft > 0)
        {
            upgradeInProgress?.SetActive(true);
            InProgressTimer()?.SetSecondsToWait(currentTypeTimeLeft + UpgradeRules.TIMER_MARGIN_SECONDS, currentType);
        }
        else upgradeInProgress?.SetActive(false);
        ComputePrices();
        if (buyButtonAmount[1] != null) buyButtonAmount[1]!.Text = Currency.FormatAmount(timeredCashPrice + timeredGoldPrice);
        timeredPriceCashIcon?.SetActive(timeredCashPrice > 0);
        timeredPriceGoldIcon?.SetActive(timeredGoldPrice > 0);
        if (buyButtonAmount[0] != null) buyButtonAmount[0]!.Text = Currency.FormatAmount(instantPrice);
        if (selectedTitle != null)
        {
            int level = player?.GetUpgradeLevelByNum(currentType) ?? 0;
            string stat = Localization.Get(TypeTerms[currentType]);
            selectedTitle.EditHook = s => stat + "  " + s + " " + Math.Min(5, level + 1);
            selectedTitle.Term = "LEVEL";
        }
    }

    Timer? InProgressTimer() => upgradeInProgress?.FindChild("Timer")?.GetComponent<Timer>();

    // ---- buying ----

    public bool BuyTimeredUpgrade() => BuyUpgrade(false, false);
    public bool BuyInstantUpgrade() => BuyUpgrade(true, false);
    public bool BuyInstantComplete() => BuyUpgrade(false, true);

    /// <summary>
    /// Whether the selected stat can be bought this way now: the next level of a stat at the lowest tier, not while the
    /// selection moves on after a purchase (a second tap of the same press), a timer or instant level only while no timer
    /// runs on the stat, and finishing at once only while one does.
    /// </summary>
    bool CanBuy(bool instantComplete)
    {
        if (player == null || animatingToNextUpgrade) return false;
        int a = player.GetUpgradeLevelByNum(currentType);
        if (a >= 5 || a > GetLowestUpgrade()) return false;
        return player.IsStatBeingUpgraded(currentType) == instantComplete;
    }

    /// <summary>Pays for and applies the selected stat's next level; false when nothing was bought.</summary>
    public bool BuyUpgrade(bool instant, bool instantComplete)
    {
        if (player == null) return false;
        ComputePrices();
        if (!CanBuy(instantComplete)) return false;
        bool timed = !instant && !instantComplete;
        if (timed && !player.CanStartTimedUpgrade())
        {
            SetMessage("NO TRUSTED TIME");
            return false;
        }
        bool paid;
        if (instant || instantComplete || timeredCashPrice <= 0)
        {
            int gold = instantComplete ? UpgradeRules.FINISH_NOW_GOLD : instant ? instantPrice : timeredGoldPrice;
            if (Currency.GetCurrentGold() < gold) { OpenGetGold(); return false; }
            paid = player.PayForStatUpgrade(currentType, instant, instantComplete, gold, 0);
            if (!paid) { OpenGetGold(); return false; }
        }
        else
        {
            if (Currency.GetCurrentCash() < timeredCashPrice)
            {
                Sounds()?.Play_one_dribble();
                if (currencyExchangeBox != null)
                {
                    currencyExchangeBox.Open(this, timeredCashPrice, instantPrice);
                }
                return false;
            }
            paid = player.PayForStatUpgrade(currentType, false, false, 0, timeredCashPrice);
            if (!paid) return false;
        }
        AfterPurchase(instant, instantComplete);
        return true;
    }

    void IGoldForCashPurchase.ExchangeGoldForCashAndBuy() => ExchangeGoldForCashAndBuyUpgrade();

    /// <summary>The exchange dialog's offer: gold for the missing cash, then the timer upgrade, as one commit.</summary>
    public void ExchangeGoldForCashAndBuyUpgrade()
    {
        if (player == null) return;
        ComputePrices();
        if (!CanBuy(false)) return;
        if (!player.CanStartTimedUpgrade()) { SetMessage("NO TRUSTED TIME"); return; }
        int missing = timeredCashPrice - Currency.GetCurrentCash();
        if (missing <= 0)
        {
            currencyExchangeBox?.Object.SetActive(false);
            BuyTimeredUpgrade();
            return;
        }
        int gold = Currency.GetCashGoldPrice(missing, instantPrice);
        if (Currency.GetCurrentGold() < gold) { OpenGetGold(); return; }
        int type = currentType, cash = timeredCashPrice;
        var p = player;
        bool ok = Currency.ExchangeGoldForCash(missing, gold, "gold_for_upgrade", () => p.PayForStatUpgrade(type, false, false, 0, cash));
        if (!ok) { OpenGetGold(); return; }
        currencyExchangeBox?.Object.SetActive(false);
        AfterPurchase(false, false);
    }

    void AfterPurchase(bool instant, bool instantComplete)
    {
        purchases++;
        SetMessage("");
        var sounds = Sounds();
        sounds?.Play_air_pump();
        int length = Players.GetUpgradeLength(currentLevel);
        Log.Info("upgradeTime: " + length);
        if (SavedStoreHelper.GetInt(BUY_UPGRADE) == 0)
        {
            hintArrows[0]?.SetActive(false);
            hintArrows[1]?.SetActive(true);
            SavedStoreHelper.SetInt(BUY_UPGRADE, 1);
        }
        bool thirdHint = false;
        if (!instant && !instantComplete)
        {
            upgradeInProgress?.SetActive(true);
            InProgressTimer()?.SetSecondsToWait(length + UpgradeRules.TIMER_MARGIN_SECONDS, currentType);
            AddNotification(Now + length + UpgradeRules.TIMER_MARGIN_SECONDS, player!.playerPrefNum);
            thirdHint = Store.GetInt(USED_INSTANT_COMPLETE) != 1 && length > 10;
        }
        else
        {
            sounds?.Play_chime_shimmer();
            upgradeInProgress?.SetActive(false);
            purchasedMessage?.SetActive(true);
            if (Store.GetInt(USED_INSTANT_COMPLETE) != 1)
            {
                Store.SetInt(USED_INSTANT_COMPLETE, 1);
                hintArrows[1]?.SetActive(true);
            }
        }
        if (instantComplete) RemoveNotification(player!.playerPrefNum);
        else sounds?.Play_three_dribbles();
        if (thirdHint)
        {
            hintArrows[0]?.SetActive(false);
            hintArrows[1]?.SetActive(false);
            hintArrows[2]?.SetActive(true);
        }
        else
        {
            hintArrows[2]?.SetActive(false);
            animatingToNextUpgrade = true;
        }
        UpdateUpgradeDisplay(instant || instantComplete);
        if (!thirdHint) StartGoToNext(0.55f);
        RefreshCurrency();
    }

    void StartGoToNext(float delay)
    {
        goToNext?.Cancel();
        goToNext = StartRoutine(GoToNextUpgradeOption(delay));
    }

    /// <summary>Moves the selection to the next stat to raise (shooting, jump, speed, defense), or offers a new player.</summary>
    public IEnumerator<Wait> GoToNextUpgradeOption(float delay)
    {
        if (player == null) yield break;
        int lowest = GetLowestUpgrade();
        int candidate = -1;
        foreach (int t in NextUpgradeOrder)
        {
            if (player.GetUpgradeLevelByNum(t) != lowest) continue;
            candidate = t;
            if (!player.IsStatBeingUpgraded(t)) break;
        }
        if (candidate < 0)
        {
            buyPanel?.SetActive(false);
            signNewPlayerButton?.SetActive(true);
            AchievementsManager.Instance.FullyUpgradedPlayer();
            yield break;
        }
        yield return Wait.Realtime(delay);
        animatingToNextUpgrade = false;
        SelectUpgrade(candidate);
        signNewPlayerButton?.SetActive(false);
    }

    /// <summary>A countdown ran out: the level is read (which completes it) and the selection moves on.</summary>
    public void TimerComplete(int completedUpgradeType)
    {
        if (player == null || completedUpgradeType < 0 || completedUpgradeType > 3) return;
        // The grid's and the buy panel's countdowns both run out on the same tick: one completion.
        if (lastCompleteFrame[completedUpgradeType] == Time.FrameCount) return;
        lastCompleteFrame[completedUpgradeType] = Time.FrameCount;
        UpdateUpgradeDisplay(true);
        UpdateBuyPanel();
        if (completedUpgradeType == currentType)
        {
            upgradeInProgress?.SetActive(false);
            purchasedMessage?.SetActive(true);
            animatingToNextUpgrade = true;
            UpdateUpgradeDisplay(false);
            StartGoToNext(0.55f);
        }
        Sounds()?.Play_chime_shimmer();
    }

    public void PlaySelectSound() => Sounds()?.Play_select();

    // ---- helpers ----

    static GameSounds? Sounds() => GameSounds.GetInstance();

    void OpenGetGold()
    {
        getGoldRequests++;
        Sounds()?.Play_one_dribble();
        SetMessage("NOT ENOUGH GOLD");
    }

    void SetMessage(string term)
    {
        if (messageText == null) return;
        messageText.Object.SetActive(term.Length > 0);
        if (term.Length > 0) messageText.Term = term;
    }

    public void RefreshCurrency()
    {
        if (topCash != null) topCash.Text = Currency.FormatAmount(Currency.GetCurrentCash());
        if (topGold != null) topGold.Text = Currency.FormatAmount(Currency.GetCurrentGold());
    }

    void AddNotification(long due, int num) => Queue()?.Add(due, UPGRADE_FINISHED, num);

    void RemoveNotification(int num) => Queue()?.RemoveNotification(UPGRADE_FINISHED, num);

    /// <summary>The scene's notification queue, when the scene has one.</summary>
    NotificationQueue? Queue()
    {
        var o = notificationQueue ?? Host.Find(NotificationQueue.TAG);
        if (o == null || o.IsDestroyed) return null;
        return o.GetComponent<NotificationQueue>();
    }
}
