using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>What the main menu shows for due notifications: a pop-up box and the "NEW" badges of the bottom tabs.</summary>
public interface INotificationsPanel
{
    void ShowBoxNotification(string actionScene, int num);
    void ShowTabNotification(int type, bool show);
}

/// <summary>
/// The kept queue of timed notifications (upgrade finished, tournament open again, a tab worth a look). While the
/// main menu is open it turns due entries into a pop-up or a tab badge through the scene's "NotificationsPanel".
/// The queue is written to the store after every addition, check and removal.
/// </summary>
public sealed class NotificationQueue : Component
{
    public const string TAG = "NotificationQueue";
    public const string TIME_KEY = EconomyKeys.NOTIFY_QUEUE_TIME;
    public const string TYPE_KEY = EconomyKeys.NOTIFY_QUEUE_TYPE;
    public const string NUM_KEY = EconomyKeys.NOTIFY_QUEUE_NUM;
    public const float CHECK_SECONDS = 5f;

    public static NotificationQueue? instance { get => GameApp.State.Kept.notifications; set => GameApp.State.Kept.notifications = value; }

    public List<Notification> notifications = new();
    /// <summary>The tab the user is looking at; −1 when none (a full screen is open).</summary>
    public int currentTabNum = -1;
    public SessionVars? sessionVars;

    bool loaded;
    string lastScene = "";
    /// <summary>The badge of each tab 0..5 as last asked of the panel.</summary>
    readonly bool[] tabBadges = new bool[6];

    public static NotificationQueue? GetInstance() => instance != null && !instance.IsDestroyed ? instance : null;

    /// <summary>Adds the kept queue to the scene unless one already lives.</summary>
    public static void Ensure(GameHost host)
    {
        if (GetInstance() != null) return;
        var o = host.CreateObject("NotificationQueue");
        o.Tag = TAG;
        o.AddComponent<NotificationQueue>();
    }

    protected override void Created()
    {
        if (!KeepAsOnlyOne(TAG)) return;
        instance = this;
    }

    protected override void Started()
    {
        if (instance != this) return;
        sessionVars = SessionVars.GetInstance();
        LoadIfNeeded();
        lastScene = Scenes.Current;
        InvokeRepeating(CheckForNotifications, 0f, CHECK_SECONDS);
    }

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void Frame(float dt)
    {
        if (Scenes.Current == lastScene) return;
        lastScene = Scenes.Current;
        Invoke(CheckForNotifications, 0.01f);
    }

    /// <summary>
    /// Queues a notification due at <paramref name="completionTimeStamp"/> and stores the queue at once, so one added
    /// just before the game closes is not lost with the next check that never comes.
    /// </summary>
    public void Add(long completionTimeStamp, int type, int num)
    {
        GameApp.Log.Info("NotificationQueue.Add(" + completionTimeStamp + ", " + type + ", " + num + ")");
        LoadIfNeeded();
        notifications.Add(new Notification { time = completionTimeStamp, type = type, num = num });
        PersistNotifications();
    }

    /// <summary>Removes every notification of that type and number, then stores the queue.</summary>
    public void RemoveNotification(int type, int num)
    {
        LoadIfNeeded();
        notifications.RemoveAll(n => n.type == type && n.num == num);
        PersistNotifications();
    }

    /// <summary>Whether the "NEW" badge of a tab was last asked to show.</summary>
    public bool IsTabBadgeShown(int tab) => tab >= 0 && tab < tabBadges.Length && tabBadges[tab];

    /// <summary>Turns due notifications into a pop-up or badges; only in the main menu.</summary>
    public void CheckForNotifications()
    {
        if (Scenes.Current != SceneNames.MainUI) return;
        LoadIfNeeded();
        sessionVars ??= SessionVars.GetInstance();
        if (sessionVars == null) return;
        long now = sessionVars.currentTimestamp;
        // Most checks find nothing due: those touch nothing (no copies, no store writes).
        bool anyDue = false;
        foreach (var n in notifications) if (n.time <= now) { anyDue = true; break; }
        if (!anyDue) return;
        INotificationsPanel? panel = null;
        bool panelLooked = false;
        var keep = new List<Notification>(notifications.Count);
        foreach (var n in notifications.ToArray())
        {
            if (n.time > now) { keep.Add(n); continue; }
            if (!panelLooked)
            {
                panelLooked = true;
                panel = FindPanel();
            }
            if (panel == null || !Handle(n, panel)) keep.Add(n);
        }
        notifications = keep;
        PersistNotifications();
    }

    /// <summary>Shows a due notification; true when it is done with and leaves the queue.</summary>
    bool Handle(Notification n, INotificationsPanel panel)
    {
        switch (n.type)
        {
            case Notification.UPGRADE_FINISHED:
                panel.ShowBoxNotification("PlayerUpgrade", n.num);
                return true;
            case Notification.TAB_STORE:
                if (currentTabNum == TabChanger.TAB_SUPPLIES && SavedStoreHelper.GetInt(Supplies.COLLECTED_FREE_KEY + 4) == 1)
                {
                    SetBadge(panel, n.type, false);
                    return true;
                }
                SetBadge(panel, n.type, true);
                return false;
            case Notification.TAB_HOME:
            case Notification.TAB_PLAYERS:
            case Notification.TAB_2_PLAYER:
            case Notification.TAB_TOUR:
                if (currentTabNum == n.type)
                {
                    SetBadge(panel, n.type, false);
                    return true;
                }
                SetBadge(panel, n.type, true);
                return false;
            default:
                return false;
        }
    }

    void SetBadge(INotificationsPanel panel, int type, bool show)
    {
        tabBadges[type] = show;
        panel.ShowTabNotification(type, show);
    }

    INotificationsPanel? FindPanel()
    {
        var o = Host.Find("NotificationsPanel");
        if (o == null) return null;
        foreach (var c in o.Components)
            if (c is INotificationsPanel p) return p;
        return null;
    }

    void LoadIfNeeded()
    {
        if (loaded) return;
        loaded = true;
        notifications = GetPersistedNotifications();
    }

    /// <summary>Reads the stored queue: every position whose time is not 0.</summary>
    public List<Notification> GetPersistedNotifications()
    {
        var times = IntArrayStore.GetLongArray(TIME_KEY);
        var types = IntArrayStore.GetIntArray(TYPE_KEY);
        var nums = IntArrayStore.GetIntArray(NUM_KEY);
        var list = new List<Notification>();
        for (int i = 0; i < times.Length; i++)
        {
            if (times[i] == 0) continue;
            if (i >= types.Length || i >= nums.Length)
            {
                GameApp.Log.Info("Error loading notification: position " + i + " is missing from the stored arrays");
                continue;
            }
            var n = new Notification { time = times[i], type = types[i], num = nums[i] };
            GameApp.Log.Info("n: " + i + " type: " + n.type + " num: " + n.num + " time: " + n.time);
            list.Add(n);
        }
        return list;
    }

    /// <summary>Writes the queue: each array starts with one 0 entry, then every notification in list order.</summary>
    public void PersistNotifications()
    {
        var times = new List<long> { 0 };
        var types = new List<int> { 0 };
        var nums = new List<int> { 0 };
        foreach (var n in notifications)
        {
            times.Add(n.time);
            types.Add(n.type);
            nums.Add(n.num);
        }
        SavedStoreHelper.Transaction(() =>
        {
            IntArrayStore.SetLongArray(TIME_KEY, times);
            IntArrayStore.SetIntArray(TYPE_KEY, types);
            IntArrayStore.SetIntArray(NUM_KEY, nums);
        });
    }

    /// <summary>Each stored array back to a single 0.</summary>
    public void RemovePersistedNotifications()
    {
        SavedStoreHelper.Transaction(() =>
        {
            IntArrayStore.SetIntArray(TIME_KEY, new[] { 0 });
            IntArrayStore.SetIntArray(TYPE_KEY, new[] { 0 });
            IntArrayStore.SetIntArray(NUM_KEY, new[] { 0 });
        });
    }

    public void StoreTimeStamp(long ts) => IntArrayStore.SetLongArray(TIME_KEY, [.. IntArrayStore.GetLongArray(TIME_KEY), ts]);
    public void StoreType(int type) => IntArrayStore.AppendInt(TYPE_KEY, type);
    public void StoreNum(int num) => IntArrayStore.AppendInt(NUM_KEY, num);
}
