using System.Globalization;
using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The user's pair in a match: which of starter and backup is on court, the physical values handed to the
/// player controller, and each player's hydration (0.05..1.0) with its meter and warning.
/// </summary>
public class GameRoster : Component
{
    public static readonly Rgba HydrationRed = Rgba.FromBytes(230, 60, 50);
    public static readonly Rgba HydrationBlue = Rgba.FromBytes(40, 150, 240);
    public const float MIN_HYDRATION = 0.05f;

    /// <summary>0: the starter is on court; 1: the backup.</summary>
    public int playerInGame;
    public Player? starterPlayer;
    public Player? benchPlayer;
    /// <summary>Index 0 the starter, 1 the backup.</summary>
    public float[] playerHydration = { 1f, 1f };
    public bool female;

    public SceneObject? sprintBar;
    public Players? players;
    /// <summary>The meter's fill (coloured red or blue, scaled to the hydration).</summary>
    public UIImage? hydrationBarFill;
    public SceneObject? hydrationWarning;
    public SceneObject? timeoutButton;
    public SceneObject? gameController;
    public SessionVars? sessionVars;
    public GameSounds? gameSounds;

    /// <summary>The timeout button's dehydrated state (set by the match scene).</summary>
    public Action<bool>? setTimeoutButtonDehydrated;
    /// <summary>The match is at its end (the match controller's end-of-game test).</summary>
    public Func<bool>? isEndOfGame;
    /// <summary>The match is over.</summary>
    public Func<bool>? gameIsOver;
    /// <summary>Plays the "gulp" sound.</summary>
    public Action? playGulp;

    /// <summary>Whether the meter shows the on-court player as low (red).</summary>
    public bool showingLow;

    Routine? updateBars;

    protected override void Created()
    {
        sessionVars = SessionVars.instance;
        gameSounds = GameSounds.instance;
        hydrationWarning?.SetActive(false);
        setTimeoutButtonDehydrated?.Invoke(false);
        if (hydrationWarning != null && SavedStoreHelper.GetInt(PlayerKeys.SPRINTBARS_OFF) == 1)
        {
            var sr = hydrationWarning.GetComponent<SpriteRenderer>();
            if (sr != null) sr.Enabled = false;
        }
        RestartUpdateBars();
    }

    protected override void Shown() => SetUp();

    /// <summary>Picks the gender (the practice choice, else the tournament's) and the active pair from the catalogue.</summary>
    public virtual void SetUp()
    {
        sessionVars ??= SessionVars.instance;
        if (sessionVars != null && sessionVars.goToPractice) female = sessionVars.showingFemales;
        else female = sessionVars?.currentTournament?.isFemale ?? false;
        players ??= Object.GetComponent<Players>();
        if (players == null) return;
        players.InstantiatePlayers();
        starterPlayer = players.GetStarter(female, Players.GetActiveStarterNum(female));
        benchPlayer = players.GetBackup(female, Players.GetActiveBackupNum(female));
    }

    public int GetPlayerInGame() => playerInGame;

    public Player? GetPlayerObjectInGame() => playerInGame != 0 ? benchPlayer : starterPlayer;

    public void SetPlayerInGame(int player)
    {
        playerInGame = player;
        hydrationWarning?.SetActive(false);
        setTimeoutButtonDehydrated?.Invoke(false);
        RestartUpdateBars();
    }

    public void SetStarterPlayerNum(int num)
    {
        if (players != null) starterPlayer = players.GetStarter(female, num);
    }

    public int GetStat(int statNum) => GetPlayerObjectInGame()?.GetStatByNum(statNum) ?? 0;

    // ---- values handed to the player controller ----

    public float GetCurrentPlayerSize() => GetScaleFromSizeStat(GetStat(Players.SIZE));

    /// <summary>Body scale from the size stat: 0.95 up to 1.05 at size 50 and above.</summary>
    public static float GetScaleFromSizeStat(float sizeStat) => MathF.Min(0.95f + (int)sizeStat * (1.05f - 0.95f) / 50f, 1.05f);

    public float GetCurrentPlayerJumpForce() => 450f;

    bool UsingPowerup(int i) => sessionVars != null && i < sessionVars.usingPowerups.Length && sessionVars.usingPowerups[i];

    /// <summary>Shot arch in degrees, 60..90: shooting against the opponent's contest stat (chalk or practice add 0.25).</summary>
    public float GetCurrentShootingArch(float oppConStat)
    {
        float shooting = GetStat(Players.SHOOTING);
        float s = shooting / (shooting + oppConStat);
        if (UsingPowerup(1) || (sessionVars != null && sessionVars.goToPractice)) s += 0.25f;
        float arch = MathF.Min(s, 1f) * 30f + 60f;
        GameApp.Log.Info($"PLAYER SHOOTING ARC: {arch.ToString(CultureInfo.InvariantCulture)}");
        return arch;
    }

    /// <summary>How well shots beat the defender, 0.15..1: speed against the opponent's defense (grip adds 0.25).</summary>
    public float GetCurrentDefendedMultiplier(float oppDefStat)
    {
        float speed = GetStat(Players.SPEED);
        float s = speed / (speed + oppDefStat);
        if (UsingPowerup(0)) s += 0.25f;
        float m = MathF.Min(s, 1f) * 0.85f + 0.15f;
        GameApp.Log.Info($"PLAYER DEFENSE MULTIPLIER: {m.ToString(CultureInfo.InvariantCulture)}");
        return m;
    }

    public float GetEnergyRegenerationSpeed() => UsingPowerup(2) ? 1.5f : 1.15f;

    // ---- hydration ----

    public float GetPlayerHydration(int playerNum) =>
        playerNum >= 0 && playerNum < playerHydration.Length ? playerHydration[playerNum] : 1f;

    public void UsePlayerHydration(float amountUsed)
    {
        playerHydration[playerInGame] = MathF.Max(playerHydration[playerInGame] - amountUsed, MIN_HYDRATION);
        RestartUpdateBars();
    }

    /// <summary>Refills a player by <paramref name="amount"/> (to at most 1); false when already full.</summary>
    public bool AddPlayerHydration(int player, float amount)
    {
        if (player == playerInGame)
        {
            hydrationWarning?.SetActive(false);
            setTimeoutButtonDehydrated?.Invoke(false);
        }
        if (GetPlayerHydration(player) >= 1f) return false;
        playerHydration[player] = MathF.Min(playerHydration[player] + amount, 1f);
        RestartUpdateBars();
        return true;
    }

    public bool PlayerHydrationIsFull(int player) => GetPlayerHydration(player) >= 1f;

    public bool IsLowOnHydration() => GetPlayerHydration(playerInGame) <= MIN_HYDRATION;

    public void SprintBarInRed(bool isRed) => RestartUpdateBars();

    void RestartUpdateBars()
    {
        updateBars?.Cancel();
        updateBars = StartRoutine(UpdateBars());
    }

    /// <summary>Colours and scales the meter; when the player stays low for 1.25 s, shows the warning and plays "gulp".</summary>
    public IEnumerator<Wait> UpdateBars()
    {
        var r = meterRoutines.Take();
        r.owner = this;
        return r;
    }

    readonly RoutinePool<MeterRoutine> meterRoutines = new();

    /// <summary>The meter's update, kept and restarted at every sip instead of a new routine each time.</summary>
    sealed class MeterRoutine : ReusableRoutine
    {
        internal GameRoster owner = null!;

        protected override bool Next()
        {
            var g = owner;
            if (Step == 0)
            {
                bool low = g.IsLowOnHydration() && !(g.isEndOfGame?.Invoke() ?? false);
                g.showingLow = low;
                if (g.hydrationBarFill != null)
                {
                    g.hydrationBarFill.Color = low ? HydrationRed : HydrationBlue;
                    g.hydrationBarFill.Transform.LocalScale = new Vector2(g.GetPlayerHydration(g.playerInGame), 1f);
                }
                if (low)
                {
                    if (g.hydrationWarning != null && g.hydrationWarning.ActiveSelf) return false;
                    return Yield(Wait.Seconds(1.25f), 1);
                }
                g.hydrationWarning?.SetActive(false);
                g.setTimeoutButtonDehydrated?.Invoke(false);
                return false;
            }
            if (g.IsLowOnHydration() && !(g.gameIsOver?.Invoke() ?? false))
            {
                g.hydrationWarning?.SetActive(true);
                g.setTimeoutButtonDehydrated?.Invoke(true);
                g.playGulp?.Invoke();
            }
            return false;
        }

        protected override void Ended() => owner = null!;
    }
}
