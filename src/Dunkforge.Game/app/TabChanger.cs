using Dunkforge.Engine;
namespace Dunkforge.Game;

public enum tabEnum { NotSet = -1, Home = 0, Players = 1, Supplies = 2, Deals = 3, TwoPlayer = 4, Tour = 5 }
public enum screenEnum { NotSet = -1, Stats = 0, Settings = 1, Customize = 2, Upgrade = 3, Credits = 4, TeamDetails = 5, Players = 6, OpenBag = 7 }
public enum backAction { None = 0, CurrentTab = 1, Settings = 2, Matchup = 3, StartingPlayers = 4 }

/// <summary>
/// Menu navigation. The static state outlives the menu scene (what a scene sets before loading the menu decides what it
/// opens on); the component on the menu shows the tabs and screens. Escape with no panel open goes back one level:
/// the back action when there is one, else from any tab to the tour, and on the tour it asks whether to quit.
/// </summary>
public sealed class TabChanger : Component, IBackHandler
{
    public const int TAB_NOT_SET = -1, TAB_HOME = 0, TAB_PLAYERS = 1, TAB_SUPPLIES = 2, TAB_DEALS = 3, TAB_TWO_PLAYER = 4, TAB_TOUR = 5;
    public const int NUM_TABS = 6, NUM_SCREENS = 8;

    /// <summary>The menu tab shown, or to open (−1 when not set: the menu opens on the home tab).</summary>
    public static int currentTabNum { get => GameApp.State.Navigation.currentTabNum; set => GameApp.State.Navigation.currentTabNum = value; }
    public static int currentScreenNum { get => GameApp.State.Navigation.currentScreenNum; set => GameApp.State.Navigation.currentScreenNum = value; }
    public static int currentBackAction { get => GameApp.State.Navigation.currentBackAction; set => GameApp.State.Navigation.currentBackAction = value; }
    /// <summary>Which item a tab opens on (the deals tab: 0–2 bags, 3–4 deal packages).</summary>
    public static int subSection { get => GameApp.State.Navigation.subSection; set => GameApp.State.Navigation.subSection = value; }
    /// <summary>Seconds before the bottom bar slides in after a results screen.</summary>
    public static float bottomNavSlideInDelay { get => GameApp.State.Navigation.bottomNavSlideInDelay; set => GameApp.State.Navigation.bottomNavSlideInDelay = value; }

    public static TabChanger? instance { get => GameApp.State.Kept.tabChanger; set => GameApp.State.Kept.tabChanger = value; }

    public SceneObject?[] tabs = new SceneObject?[NUM_TABS];
    public SceneObject?[] screens = new SceneObject?[NUM_SCREENS];
    public UIImage?[] tabButtonImages = new UIImage?[NUM_TABS];
    public Rgba selectedColor = UiTheme.Primary, unselectedColor = UiTheme.Raised;
    public SceneObject? playButton;
    public SceneObject?[] backgrounds = new SceneObject?[2];
    public SceneObject? topNavSettingsButton, topNavBackButton, bottomNavBarContent;
    public List<SceneObject> hintArrows = new();
    public List<SceneObject> objectsToHideWhenNoNav = new();
    /// <summary>The tour's tournament view: it belongs to the tour and closes when another tab shows.</summary>
    public TournamentView? tournamentView;
    /// <summary>Asks whether to quit (Escape on the menu's first level, the tour's map).</summary>
    public Action? askToQuit;
    NotificationQueue? notificationQueue;
    Routine? tabRoutine;

    protected override void Created() => instance = this;

    protected override void Started()
    {
        notificationQueue = Host.Find(NotificationQueue.TAG)?.GetComponent<NotificationQueue>() ?? NotificationQueue.instance;
        if (currentTabNum < 0 || currentTabNum >= NUM_TABS) currentTabNum = TAB_HOME;
        SetToTab(currentTabNum);
    }

    protected override void Destroyed() { if (instance == this) instance = null; }

    public void SetToTab(int num)
    {
        tabRoutine?.Cancel();
        if (num != TAB_TOUR && tournamentView != null && tournamentView.Object.ActiveSelf) tournamentView.CloseTournament();
        tabRoutine = StartRoutine(SetToTab(num, true));
    }

    IEnumerator<Wait> SetToTab(int num, bool slideInBottomNav)
    {
        currentTabNum = num;
        currentScreenNum = -1;
        foreach (var s in screens) s?.SetActive(false);
        topNavSettingsButton?.SetActive(true);
        topNavBackButton?.SetActive(currentBackAction != (int)backAction.None);
        HideHintArrows();
        TellQueue(num);
        for (int i = 0; i < tabs.Length; i++) tabs[i]?.SetActive(i == num);
        for (int i = 0; i < tabButtonImages.Length; i++)
            if (tabButtonImages[i] is { } img) img.Color = i == num ? selectedColor : unselectedColor;
        playButton?.SetActive(num == TAB_TOUR || num == TAB_HOME);
        onTabShown?.Invoke(num);
        backgrounds[0]?.SetActive(num >= TAB_HOME && num <= TAB_SUPPLIES);
        backgrounds[1]?.SetActive(num == TAB_DEALS || num == TAB_TWO_PLAYER);
        if (slideInBottomNav && bottomNavSlideInDelay > 0f)
        {
            bottomNavBarContent?.SetActive(false);
            foreach (var o in objectsToHideWhenNoNav) o.SetActive(false);
            yield return Wait.Seconds(bottomNavSlideInDelay);
            bottomNavBarContent?.SetActive(true);
            yield return Wait.Seconds(0.5f);
            foreach (var o in objectsToHideWhenNoNav) o.SetActive(true);
            bottomNavSlideInDelay = 0f;
        }
        else bottomNavBarContent?.SetActive(true);
    }

    public void SetToScreen(int num)
    {
        tabRoutine?.Cancel();
        currentScreenNum = num;
        foreach (var t in tabs) t?.SetActive(false);
        bottomNavSlideInDelay = 0f;
        bottomNavBarContent?.SetActive(false);
        topNavSettingsButton?.SetActive(false);
        topNavBackButton?.SetActive(currentBackAction != (int)backAction.None);
        HideHintArrows();
        TellQueue(-1);
        for (int i = 0; i < screens.Length; i++) screens[i]?.SetActive(i == num);
        backgrounds[0]?.SetActive(num != (int)screenEnum.OpenBag);
        backgrounds[1]?.SetActive(num == (int)screenEnum.OpenBag);
    }

    public void HideHintArrows() { foreach (var a in hintArrows) a.SetActive(false); }

    void TellQueue(int tab)
    {
        if (notificationQueue == null) return;
        notificationQueue.currentTabNum = tab;
        notificationQueue.CheckForNotifications();
    }

    /// <summary>The back action: the back control's tap, or Escape while there is a back action.</summary>
    public void Back()
    {
        GameSounds.instance?.Play_one_dribble();
        switch ((backAction)currentBackAction)
        {
            case backAction.Settings:
                currentBackAction = (int)backAction.CurrentTab;
                SetToScreen((int)screenEnum.Settings);
                break;
            case backAction.StartingPlayers:
                currentBackAction = 0;
                SetToTab(TAB_PLAYERS);
                Host.Find(PlayersCategories.OBJECT_NAME)?.GetComponent<PlayersCategories>()?.ShowStarters(false);
                break;
            case backAction.Matchup:
                currentBackAction = 0;
                Scenes.Load(SceneNames.Matchup);
                break;
            default:
                currentBackAction = 0;
                SetToTab(currentTabNum);
                break;
        }
    }

    /// <summary>Escape with no panel open (panels are layers and take it first).</summary>
    public bool GoBack()
    {
        if (currentBackAction != (int)backAction.None) { Back(); return true; }
        if (currentScreenNum >= 0 || currentTabNum != TAB_TOUR)
        {
            GameSounds.instance?.Play_one_dribble();
            SetToTab(TAB_TOUR);
            return true;
        }
        if (askToQuit == null) return false;
        askToQuit();
        return true;
    }

    /// <summary>Scene-specific touches when a tab shows (where the play button sits).</summary>
    public Action<int>? onTabShown;
}

/// <summary>A bottom-bar button: shows its tab.</summary>
public sealed class TabButton : Component
{
    public int tabType;
    public int backActionType;
    public int subSection;

    protected override void Created() => GetComponent<UIButton>()!.OnClick += OnClick;

    public void OnClick()
    {
        GameSounds.instance?.Play_one_dribble();
        TabChanger.currentBackAction = backActionType;
        TabChanger.subSection = subSection;
        TabChanger.instance?.SetToTab(tabType);
    }
}
