using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// One player of the catalogue: ownership, base stats, upgrade levels (completed lazily on read), stars,
/// custom name and colours. Everything persistent lives in the saved store under the player's <see cref="playerPrefNum"/>.
/// </summary>
public class Player
{
    // The per-player keys under the names callers know (declared in RosterKeys).
    public const string PLAYER_OWNED = RosterKeys.PLAYER_OWNED;
    public const string PLAYER_SOLD = RosterKeys.PLAYER_SOLD;
    public const string PLAYER_SPEED = RosterKeys.PLAYER_SPEED;
    public const string PLAYER_JUMP = RosterKeys.PLAYER_JUMP;
    public const string PLAYER_SHOOTING = RosterKeys.PLAYER_SHOOTING;
    public const string PLAYER_DEFENSE = RosterKeys.PLAYER_DEFENSE;
    public const string UPGRADE_TS = RosterKeys.UPGRADE_TS;
    public const string PLAYER_COLOR_SKIN = RosterKeys.PLAYER_COLOR_SKIN;
    public const string PLAYER_COLOR_HAIR = RosterKeys.PLAYER_COLOR_HAIR;
    public const string PLAYER_COLOR_BROWS = RosterKeys.PLAYER_COLOR_BROWS;
    public const string PLAYER_COLOR_EYES = RosterKeys.PLAYER_COLOR_EYES;

    /// <summary>The <see cref="goldPrice"/> that marks a player owned from the start (bought again for 199 cash after a sale).</summary>
    public const int DEFAULT_PLAYER_PRICE = -199;

    /// <summary>Set whenever a name is saved; screens re-read names while it is true.</summary>
    public static bool playerNamesMayHaveChanged { get => GameApp.State.Session.playerNamesMayHaveChanged; set => GameApp.State.Session.playerNamesMayHaveChanged = value; }

    public int num;
    public int playerPrefNum;
    public bool isBackup;
    public bool isFemale;
    public bool isP2;
    public string fullNameKey = "";
    public string fullName = "";
    /// <summary>Positive: a price in gold; negative: a price in cash of −goldPrice.</summary>
    public int goldPrice;
    /// <summary>Positive: gold; zero or negative: cash of −goldSellReward.</summary>
    public int goldSellReward;
    public int reqXP;
    public float size = 10f, speed = 10f, jump = 10f, shooting = 10f, defense = 10f;
    public SessionVars? sessionVars;

    // ---- ownership ----

    public virtual bool IsOwned() =>
        (SavedStoreHelper.GetInt(PLAYER_OWNED + playerPrefNum) == 1 || goldPrice == DEFAULT_PLAYER_PRICE)
        && SavedStoreHelper.GetInt(PLAYER_SOLD + playerPrefNum) == 0;

    /// <summary>Marks the player owned (clearing a sale) and makes it the active starter or backup of its gender. Moves no money.</summary>
    public virtual void Buy()
    {
        SavedStoreHelper.Transaction(() =>
        {
            SavedStoreHelper.SetInt(PLAYER_OWNED + playerPrefNum, 1);
            SavedStoreHelper.SetInt(PLAYER_SOLD + playerPrefNum, 0);
            if (isBackup) Players.SetActiveBackupNum(isFemale, num);
            else Players.SetActiveStarterNum(isFemale, num);
        });
    }

    /// <summary>Marks the player sold (the owned key stays). Moves no money.</summary>
    public virtual void Sell() => SavedStoreHelper.SetInt(PLAYER_SOLD + playerPrefNum, 1);

    /// <summary>True when the price is in gold (a positive <see cref="goldPrice"/>).</summary>
    public bool IsPricedInGold() => goldPrice > 0;

    /// <summary>
    /// Charges the price (gold, or cash for a negative price) and buys the player, as one commit.
    /// False, with nothing changed, when the balance is short or the player is owned already.
    /// </summary>
    public virtual bool PurchaseWithPrice()
    {
        if (IsOwned()) return false;
        bool Grant() { Buy(); return true; }
        return IsPricedInGold() ? Currency.SpendGoldFor(goldPrice, "player", Grant) : Currency.SpendCashFor(-goldPrice, Grant);
    }

    /// <summary>
    /// What a sale pays, in the sell reward's own form (positive gold, else cash of −value), never more than the
    /// purchase costs: in the same currency at most the price, and gold for a cash price at most that cash's gold price.
    /// </summary>
    public virtual int GetSellReward()
    {
        int priceGold = goldPrice > 0 ? goldPrice : 0;
        int priceCash = goldPrice < 0 ? -goldPrice : 0;
        if (goldSellReward > 0)
        {
            int cap = priceGold > 0 ? priceGold : priceCash > 0 ? Currency.GetCashGoldPrice(priceCash, 0) : 0;
            return Math.Min(goldSellReward, cap);
        }
        int cash = -goldSellReward;
        int cashCap = priceCash > 0 ? priceCash : priceGold * 400;
        return -Math.Min(cash, cashCap);
    }

    /// <summary>Sells an owned player and pays <see cref="GetSellReward"/> (source "sellPlayer") in one commit; false when not owned.</summary>
    public virtual bool SellForReward()
    {
        if (!IsOwned()) return false;
        int reward = GetSellReward();
        SavedStoreHelper.Transaction(() =>
        {
            Sell();
            if (reward > 0) Currency.AddGold(reward, "sellPlayer");
            else Currency.AddCash(-reward, "sellPlayer");
        });
        return true;
    }

    // ---- upgrades ----

    /// <summary>The saved-store key of an upgrade number (0 speed, 1 jump, 2 shooting, 3 defense); "" for any other.</summary>
    public string GetUpgradeKey(int num) => num switch
    {
        0 => StoreKey.Of(PLAYER_SPEED, playerPrefNum),
        1 => StoreKey.Of(PLAYER_JUMP, playerPrefNum),
        2 => StoreKey.Of(PLAYER_SHOOTING, playerPrefNum),
        3 => StoreKey.Of(PLAYER_DEFENSE, playerPrefNum),
        _ => "",
    };

    long CurrentTimestamp => sessionVars != null ? sessionVars.currentTimestamp : -1;

    /// <summary>The completed level of an upgrade; a timed upgrade whose length has passed is completed (and saved) here.</summary>
    public virtual int GetUpgradeLevelByNum(int num)
    {
        string key = GetUpgradeKey(num);
        int level = SavedStoreHelper.GetInt(key);
        long ts = SavedStoreHelper.GetLong(StoreKey.Of(key, UPGRADE_TS));
        if (ts <= 0) return level;
        long now = CurrentTimestamp;
        if (now >= 0 && ts + Players.GetUpgradeLength(level) < now)
        {
            CompleteUpgrade(key, level);
            return level + 1;
        }
        return level;
    }

    /// <summary>Saves a timed upgrade as done (apart from the read above, which runs every play and so makes nothing).</summary>
    static void CompleteUpgrade(string key, int level)
    {
        SavedStoreHelper.Transaction(() =>
        {
            SavedStoreHelper.SetInt(key, level + 1);
            SavedStoreHelper.SetInt(key + UPGRADE_TS, 0);
        });
    }

    public virtual bool IsStatBeingUpgraded(int num) => SavedStoreHelper.GetLong(GetUpgradeKey(num) + UPGRADE_TS) > 0;

    public virtual long GetStatUpgradeTimeStampByNum(int num) => SavedStoreHelper.GetLong(GetUpgradeKey(num) + UPGRADE_TS);

    /// <summary>Whether a timed upgrade can start now: only against a trusted clock.</summary>
    public bool CanStartTimedUpgrade() => sessionVars != null && sessionVars.hasTrustedTime && sessionVars.currentTimestamp > 0;

    /// <summary>
    /// Raises the level at once (<paramref name="instant"/> or <paramref name="instantComplete"/>), or starts the timer
    /// at the current timestamp. A timer is never started without a trusted time: then nothing changes and the result is false.
    /// </summary>
    public virtual bool BuyStatUpgradeByNum(int num, bool instant, bool instantComplete)
    {
        if (!instant && !instantComplete && !CanStartTimedUpgrade()) return false;
        int level = GetUpgradeLevelByNum(num);
        string key = GetUpgradeKey(num);
        SavedStoreHelper.Transaction(() =>
        {
            if (instant || instantComplete)
            {
                SavedStoreHelper.SetInt(key, level + 1);
                SavedStoreHelper.SetInt(key + UPGRADE_TS, 0);
            }
            else SavedStoreHelper.SetLong(key + UPGRADE_TS, sessionVars!.currentTimestamp);
        });
        return true;
    }

    /// <summary>
    /// Pays an upgrade (gold when <paramref name="goldCost"/> &gt; 0, else <paramref name="cashCost"/> cash) and applies it, as one commit.
    /// A timed upgrade without a trusted time is refused before anything is paid.
    /// </summary>
    public virtual bool PayForStatUpgrade(int num, bool instant, bool instantComplete, int goldCost, int cashCost)
    {
        if (!instant && !instantComplete && !CanStartTimedUpgrade()) return false;
        bool Grant() => BuyStatUpgradeByNum(num, instant, instantComplete);
        return goldCost > 0 ? Currency.SpendGoldFor(goldCost, "upgrade", Grant) : Currency.SpendCashFor(cashCost, Grant);
    }

    // ---- stats ----

    float BaseStat(int num) => num switch
    {
        Players.SIZE => size,
        Players.SPEED => speed,
        Players.JUMP => jump,
        Players.SHOOTING => shooting,
        Players.DEFENSE => defense,
        _ => 0f,
    };

    /// <summary>Extra gain over the level itself: total gain by level 0, +2, +3, +5, +7, +10.</summary>
    static int UpgradeBonus(int level) => level <= 0 ? 0 : level <= 2 ? 1 : level == 3 ? 2 : level == 4 ? 3 : 5;

    /// <summary>A stat with its upgrades (size is never upgraded); 0 for an unknown number.</summary>
    public virtual int GetStatByNum(int num)
    {
        if (num == Players.SIZE) return (int)size;
        if (num < Players.SPEED || num > Players.DEFENSE) return 0;
        int level = GetUpgradeLevelByNum(num - 1);
        return (int)BaseStat(num) + level + UpgradeBonus(level);
    }

    public virtual float GetMaxStatByNum(int num)
    {
        if (num == Players.SIZE) return size;
        if (num < Players.SPEED || num > Players.DEFENSE) return 0f;
        return BaseStat(num) + 10f;
    }

    /// <summary>Stars from the base stats: sum / 40, with a half star for a fraction strictly between 0.12 and 0.5.</summary>
    public virtual float GetStarValue()
    {
        float a = (size + speed + jump + shooting + defense) / 40f;
        float f = a % 1f;
        float whole = MathF.Round(a, MidpointRounding.ToEven);
        return f > 0.12f && f < 0.5f ? whole + 0.5f : whole;
    }

    public virtual int GetStatTotal()
    {
        int total = 0;
        for (int i = Players.SIZE; i <= Players.DEFENSE; i++) total += GetStatByNum(i);
        return total;
    }

    public virtual float GetStatMaxTotal() => size + speed + jump + shooting + defense + 40f;

    // ---- name ----

    public virtual void SetPlayerPrefNum(int num) => playerPrefNum = num;

    public virtual void SetName(string name)
    {
        name = TeamDetails.StripControls(name);
        fullName = name;
        SavedStoreHelper.SetString(fullNameKey, name);
        playerNamesMayHaveChanged = true;
        RefreshScreens();
    }

    /// <summary>Hides and shows the players and upgrade screens, if present, so they rebuild.</summary>
    public void RefreshScreens()
    {
        if (!GameApp.IsBooted) return;
        foreach (var name in new[] { "Screen_Players", "Screen_Upgrade" })
        {
            var o = GameApp.Host.Find(name);
            if (o == null) continue;
            o.SetActive(false);
            o.SetActive(true);
        }
    }

    // ---- colours ----

    public PlayerPaletteSet GetPaletteSet() =>
        isP2 ? (isFemale ? PlayerPaletteSet.SecondPlayerFemale : PlayerPaletteSet.SecondPlayerMale)
        : isBackup ? (isFemale ? PlayerPaletteSet.BackupFemale : PlayerPaletteSet.BackupMale)
        : (isFemale ? PlayerPaletteSet.StarterFemale : PlayerPaletteSet.StarterMale);

    static Rgba Entry(IReadOnlyList<Rgba>? list, int i) => list != null && i >= 0 && i < list.Count ? list[i] : Rgba.White;

    Rgba DefaultColor(IPlayerPalettes characterSprites, PlayerColorPart part) =>
        Entry(characterSprites.GetDefaultPalette(part, GetPaletteSet()), num);

    Rgba CustomOrDefault(IPlayerPalettes characterSprites, IReadOnlyList<Rgba> palette, int index, PlayerColorPart part) =>
        isP2 || index <= 0 || index >= palette.Count ? DefaultColor(characterSprites, part) : palette[index];

    public virtual Rgba GetSkinToneColor(IPlayerPalettes characterSprites) =>
        CustomOrDefault(characterSprites, characterSprites.CustomSkinTones, GetSkinToneColorNum(), PlayerColorPart.Skin);
    public virtual int GetSkinToneColorNum() => SavedStoreHelper.GetInt(PLAYER_COLOR_SKIN + playerPrefNum);
    public virtual Rgba GetDefaultSkinToneColor(IPlayerPalettes characterSprites) => DefaultColor(characterSprites, PlayerColorPart.Skin);

    /// <summary>The head follows the custom skin tone.</summary>
    public virtual Rgba GetHeadColor(IPlayerPalettes characterSprites) =>
        CustomOrDefault(characterSprites, characterSprites.CustomSkinTones, GetSkinToneColorNum(), PlayerColorPart.Head);
    public virtual Rgba GetDefaultHeadColor(IPlayerPalettes characterSprites) => DefaultColor(characterSprites, PlayerColorPart.Head);

    public virtual Rgba GetHairColor(IPlayerPalettes characterSprites) =>
        CustomOrDefault(characterSprites, characterSprites.CustomHairColors, GetHairColorNum(), PlayerColorPart.Hair);
    public virtual int GetHairColorNum() => SavedStoreHelper.GetInt(PLAYER_COLOR_HAIR + playerPrefNum);
    public virtual Rgba GetDefaultHairColor(IPlayerPalettes characterSprites) => DefaultColor(characterSprites, PlayerColorPart.Hair);

    public virtual Rgba GetBrowsColor(IPlayerPalettes characterSprites) =>
        CustomOrDefault(characterSprites, characterSprites.CustomHairColors, GetBrowsColorNum(), PlayerColorPart.Brows);
    public virtual int GetBrowsColorNum() => SavedStoreHelper.GetInt(PLAYER_COLOR_BROWS + playerPrefNum);
    public virtual Rgba GetDefaultBrowsColor(IPlayerPalettes characterSprites) => DefaultColor(characterSprites, PlayerColorPart.Brows);

    public virtual Rgba GetEyesColor(IPlayerPalettes characterSprites) =>
        CustomOrDefault(characterSprites, characterSprites.CustomEyeColors, GetEyesColorNum(), PlayerColorPart.Eyes);
    public virtual int GetEyesColorNum() => SavedStoreHelper.GetInt(PLAYER_COLOR_EYES + playerPrefNum);
    public virtual Rgba GetDefaultEyesColor(IPlayerPalettes characterSprites) => DefaultColor(characterSprites, PlayerColorPart.Eyes);

    /// <summary>What the dressing code needs of this player: look number, group and the saved colour indexes.</summary>
    public PlayerLook GetLook() => new(num, isP2, isBackup, isFemale)
    {
        skinToneNum = GetSkinToneColorNum(), hairColorNum = GetHairColorNum(), browsColorNum = GetBrowsColorNum(), eyesColorNum = GetEyesColorNum(),
    };

    /// <summary>
    /// The look of the user's player <paramref name="num"/> with the colours saved for it, for screens that show the
    /// player without the roster at hand (the menu's and the match-up's court).
    /// </summary>
    public static PlayerLook SavedLook(int num, bool isBackup = false, bool isFemale = false)
    {
        int pref = num + (isFemale ? 2000 : 0) + (isBackup ? 1000 : 0);
        return new PlayerLook(num, false, isBackup, isFemale)
        {
            skinToneNum = SavedStoreHelper.GetInt(StoreKey.Of(PLAYER_COLOR_SKIN, pref)), hairColorNum = SavedStoreHelper.GetInt(StoreKey.Of(PLAYER_COLOR_HAIR, pref)),
            browsColorNum = SavedStoreHelper.GetInt(StoreKey.Of(PLAYER_COLOR_BROWS, pref)), eyesColorNum = SavedStoreHelper.GetInt(StoreKey.Of(PLAYER_COLOR_EYES, pref)),
        };
    }

    public virtual void SaveCustomColors(int skin, int hair, int brows, int eyes)
    {
        SavedStoreHelper.Transaction(() =>
        {
            SavedStoreHelper.SetInt(PLAYER_COLOR_SKIN + playerPrefNum, skin);
            SavedStoreHelper.SetInt(PLAYER_COLOR_HAIR + playerPrefNum, hair);
            SavedStoreHelper.SetInt(PLAYER_COLOR_BROWS + playerPrefNum, brows);
            SavedStoreHelper.SetInt(PLAYER_COLOR_EYES + playerPrefNum, eyes);
        });
        RefreshScreens();
    }
}
