using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The timeout screen, over a frozen game: both players' hydration, a drink for a tired one, the swap of
/// starter and backup, and the continue button back to play. Everything on it runs in real time.
/// </summary>
public sealed class TimeoutScreen : Component, ISupplyAmountsView
{
    public const float DRINK_HYDRATION = 0.5f;

    public UIText? rightHeadingText;
    public SceneObject?[] useDrinkButtons = new SceneObject?[2];
    public UIText?[] drinkAmounts = new UIText?[2];
    public UIImage?[] hydrationBarFill = new UIImage?[2];
    public SceneObject?[] putInGameButtons = new SceneObject?[2];
    public SceneObject?[] ballOutlines = new SceneObject?[2];
    public UIText?[] playerNames = new UIText?[2];
    public Rgba hydrationFullColor = GameRoster.HydrationBlue;
    public Rgba hydrationLowColor = GameRoster.HydrationRed;
    public GameController? gameController;
    public GameRoster? gameRoster;
    public SuppliesScreen? hotPurchaseBox;
    public int currentHalf = 1;
    public bool isHalfTime;
    public bool didPutInPlayer;
    /// <summary>The bars as drawn (0..1), which a drink grows towards the new value.</summary>
    public float[] barScale = { 1f, 1f };

    protected override void Created()
    {
        if (Supplies.GetItemAmount(Supplies.DRINK) <= 0 && !Supplies.ReceivedSample(Supplies.DRINK))
            foreach (var b in useDrinkButtons) b?.SetActive(false);
    }

    protected override void Shown()
    {
        var gc = gameController;
        int half = gc?.GetCurrentHalf() ?? 1;
        Log.Info($"currentHalf: {currentHalf}");
        isHalfTime = currentHalf != half;
        currentHalf = half;
        // The heading is the score line every time the screen opens.
        if (rightHeadingText != null && gc != null) rightHeadingText.Text = HeadingFor(gc.P1Score, gc.P2Score, gc.GetPlayToScore());
        gc?.RefillEnergy();
        UpdateBars(0f);
        RefreshPlayers();
        UpdateSupplyAmounts();
    }

    /// <summary>The score line, for example "6 - 4 : FIRST TO 11".</summary>
    public static string HeadingFor(int p1, int p2, int target) => string.Format(Localization.Get("SCORE LINE"), p1, p2, target);

    /// <summary>Recolours and rescales both hydration bars; a rise grows over <paramref name="animationLength"/> real seconds.</summary>
    public void UpdateBars(float animationLength)
    {
        for (int p = 0; p < 2; p++)
        {
            float h = gameRoster?.GetPlayerHydration(p) ?? 1f;
            var bar = hydrationBarFill[p];
            if (bar == null) continue;
            bar.Color = h <= GameRoster.MIN_HYDRATION ? hydrationLowColor : hydrationFullColor;
            int player = p;
            if (animationLength <= 0f || h <= barScale[p]) SetBar(player, h);
            else Host.Tweens.Value(barScale[p], h, animationLength, v => SetBar(player, v), Object).SetRealtime().SetEase(Ease.OutCubic);
        }
    }

    void SetBar(int p, float v)
    {
        barScale[p] = v;
        var bar = hydrationBarFill[p];
        if (bar != null) bar.Object.Transform.LocalScale = new Vector2(v, 1f);
    }

    public void UpdateSupplyAmounts()
    {
        string n = Currency.FormatAmount(Supplies.GetItemAmount(Supplies.DRINK));
        foreach (var t in drinkAmounts) if (t != null) t.Text = n;
        if (Supplies.GetItemAmount(Supplies.DRINK) > 0 || Supplies.ReceivedSample(Supplies.DRINK))
            foreach (var b in useDrinkButtons) b?.SetActive(true);
    }

    /// <summary>A drink button is on the screen (none before the first drink or sample): a hint may point at it.</summary>
    public bool DrinkButtonShown => useDrinkButtons.Any(b => b != null && b.ActiveInHierarchy);

    /// <summary>A drink for player 0 (starter) or 1 (backup): half a bar more, refused when full; without drinks the quick purchase opens.</summary>
    public void UseDrink(int player)
    {
        if (gameRoster == null || player < 0 || player > 1) return;
        if (gameRoster.PlayerHydrationIsFull(player)) return;
        bool used = false;
        SavedStoreHelper.Transaction(() =>
        {
            if (!Supplies.UseItem(Supplies.DRINK, 1)) return;
            gameRoster.AddPlayerHydration(player, DRINK_HYDRATION);
            SavedStoreHelper.SetInt(MatchKeys.USED_DRINK, 1);
            used = true;
        });
        if (used)
        {
            StartRoutine(Gulps());
            UpdateBars(0.45f);
        }
        else ShowHotPurchase(Supplies.DRINK);
        UpdateSupplyAmounts();
    }

    IEnumerator<Wait> Gulps()
    {
        var s = GameSounds.GetInstance();
        for (int i = 0; i < 3; i++)
        {
            s?.Play_gulp();
            yield return Wait.Realtime(0.2f);
        }
    }

    public void ShowHotPurchase(int type)
    {
        if (hotPurchaseBox == null) return;
        hotPurchaseBox.Object.SetActive(true);
        hotPurchaseBox.SelectItemType(type);
    }

    /// <summary>Puts player 0 or 1 on court for the next play.</summary>
    public void PutInPlayer(int player)
    {
        if (gameRoster == null || player < 0 || player > 1) return;
        GameSounds.GetInstance()?.Play_select();
        GameVibrations.Instance()?.PlayPutInPlayer();
        gameRoster.SetPlayerInGame(player);
        RefreshPlayers();
        if (Stats.GetNumWins() + 1 <= 3 && !didPutInPlayer) gameController?.ShowHintArrow(1);
        didPutInPlayer = true;
        gameController?.RefreshAppearanceAndRatings();
    }

    void RefreshPlayers()
    {
        int inGame = gameRoster?.GetPlayerInGame() ?? 0;
        for (int p = 0; p < 2; p++)
        {
            putInGameButtons[p]?.SetActive(p != inGame);
            ballOutlines[p]?.SetActive(p == inGame);
            var who = p == 0 ? gameRoster?.starterPlayer : gameRoster?.benchPlayer;
            if (playerNames[p] != null) playerNames[p]!.Text = who != null ? DataNames.Show(who.fullName) : "";
        }
    }

    public void ContinueOnClick()
    {
        if (hotPurchaseBox != null && hotPurchaseBox.Object.ActiveSelf) hotPurchaseBox.Object.SetActive(false);
        gameController?.ExitTimeout();
    }
}
