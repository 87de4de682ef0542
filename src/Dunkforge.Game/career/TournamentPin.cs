using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// One stop on the career map: its look tells how often the tournament was won, whether a bracket is under way and
/// whether the user's players meet its requirements; a tap selects it and opens its view.
/// </summary>
public class TournamentPin : Component
{
    public static readonly Rgba NotReadyTint = new(1f, 0.64f, 0.64f, 1f);

    public int tournamentNum;
    public bool isPractice;
    /// <summary>Where the map scrolls to show this pin (normalised).</summary>
    public float scrollX, scrollY;
    public SceneObject? completedGraphic, completedGraphic2, completedGraphic3, activeGraphic, unselectedGraphic, selectedGraphic, hiddenGraphic;
    public SceneObject? continueIconTemplate, upgradeIconTemplate;
    /// <summary>The pin's copy of the upgrade icon, made the first time it is needed.</summary>
    public SceneObject? upradeReqTournamentIcon;
    /// <summary>The pin's copy of the continue icon, while a bracket is under way.</summary>
    public SceneObject? continueIcon;
    /// <summary>The images tinted when the players are not ready.</summary>
    public List<UIImage> tinted = new();
    /// <summary>The untinted colours of <see cref="tinted"/>, taken at the first refresh.</summary>
    List<Rgba>? baseColors;
    public bool isActive;
    public int numCompletions;
    public Map? map;
    public ScrollView? scrollRectScroller;
    public UIButton? button;
    public SceneObject? practiceView;
    public TournamentView? tournamentView;
    /// <summary>The graphic the pin shows while not selected.</summary>
    public SceneObject? shownGraphic;
    public bool selected;
    public Rgba tint = Rgba.White;

    protected override void Created()
    {
        var rt = Object.GetComponent<RectTransform>();
        if (rt != null)
        {
            scrollX = rt.AnchorMin.X * 1.2f;
            scrollY = MathF.Min(rt.AnchorMin.Y * 1.2f, 1f);
        }
        if (button != null) button.OnClick += OnTap;
    }

    void OnTap()
    {
        map?.PlaySelectSound(false);
        GoToPin(true);
    }

    /// <summary>Refreshes the look from the saved progress and the players' totals against the requirements.</summary>
    public void UpdateState(int starterReq, int starterAbility, int backupReq, int backupAbility)
    {
        var t = Tournaments.GetTournament(tournamentNum);
        numCompletions = Tournaments.GetNumCompletions(tournamentNum);
        int round = Tournaments.GetCurrentRound(tournamentNum);
        isActive = round is 2 or 3;
        if (isActive && continueIcon == null && continueIconTemplate != null) continueIcon = Clone(continueIconTemplate, "ContinueIcon");
        continueIcon?.SetActive(isActive);

        var chosen = numCompletions >= 3 ? completedGraphic3 : numCompletions == 2 ? completedGraphic2 : numCompletions == 1 ? completedGraphic : unselectedGraphic;
        foreach (var g in new[] { completedGraphic, completedGraphic2, completedGraphic3, unselectedGraphic, activeGraphic, hiddenGraphic })
            g?.SetActive(false);
        shownGraphic = chosen;
        if (isActive) activeGraphic?.SetActive(true);
        shownGraphic?.SetActive(true);

        bool ready = t.IsCompleted() || (starterAbility >= starterReq && backupAbility >= backupReq);
        tint = ready ? Rgba.White : NotReadyTint;
        baseColors ??= tinted.Select(i => i.Color).ToList();
        for (int i = 0; i < tinted.Count; i++)
        {
            var b = baseColors[i];
            tinted[i].Color = new Rgba(b.R * tint.R, b.G * tint.G, b.B * tint.B, b.A);
        }
        if (ready) upradeReqTournamentIcon?.SetActive(false);
        else
        {
            if (upradeReqTournamentIcon == null && upgradeIconTemplate != null) upradeReqTournamentIcon = Clone(upgradeIconTemplate, "UpgradeReqIcon");
            upradeReqTournamentIcon?.SetActive(true);
        }
    }

    /// <summary>A copy of an icon template placed on the pin.</summary>
    SceneObject Clone(SceneObject template, string name)
    {
        var o = CopyTree(template, Object);
        o.Name = name;
        o.SetActive(true);
        return o;
    }

    static SceneObject CopyTree(SceneObject src, SceneObject parent)
    {
        var rt = src.GetComponent<RectTransform>()!;
        var o = UiTheme.Rect(parent, src.Name, new UiBox(rt.AnchorMin, rt.AnchoredPosition, rt.SizeDelta));
        var img = src.GetComponent<UIImage>();
        if (img != null) o.AddComponent<UIImage>(i => { i.Sprite = img.Sprite; i.Color = img.Color; i.RaycastTarget = false; });
        var txt = src.GetComponent<UIText>();
        if (txt != null) CopyText(txt, o);
        foreach (var c in src.Children) CopyTree(c, o);
        return o;
    }

    static void CopyText(UIText src, SceneObject o)
    {
        var t = o.AddComponent<UIText>(t => { t.FontSize = src.FontSize; t.Color = src.Color; t.Bold = src.Bold; t.OutlineWidth = src.OutlineWidth; t.OutlineColor = src.OutlineColor; });
        t.Text = src.Text;
    }

    /// <summary>Selects this pin and scrolls to it; with <paramref name="showTournament"/> its view (or the practice screen) opens after 0.5 s.</summary>
    public void GoToPin(bool showTournament)
    {
        map?.MakeAllPinsUnselected();
        StartRoutine(SelectLater());
        ScrollTo();
        if (showTournament) StartRoutine(ShowLater());
        else if (!isPractice) Tournaments.SetCurrentTournamentNum(tournamentNum);
    }

    IEnumerator<Wait> SelectLater()
    {
        yield return Wait.Realtime(0.25f);
        MakeSelected();
    }

    IEnumerator<Wait> ShowLater()
    {
        yield return Wait.Realtime(0.5f);
        if (isPractice)
        {
            if (practiceView != null) practiceView.SetActive(true);
            else Host.Find("PracticeButton")?.GetComponent<UIButton>()?.Click();
            yield break;
        }
        if (tournamentView == null) yield break;
        tournamentView.Object.SetActive(true);
        tournamentView.SetViewToTournament(tournamentNum);
        Tournaments.SetCurrentTournamentNum(tournamentNum);
    }

    public void ScrollTo() => map?.ScrollToPin(this, animate: true);

    public void MakeSelected()
    {
        selected = true;
        selectedGraphic?.SetActive(true);
        Host.Tweens.Scale(Object, 1.5f, 0.085f).SetRealtime().SetEase(Ease.OutQuad);
    }

    public void MakeUnselected()
    {
        selected = false;
        selectedGraphic?.SetActive(false);
        Host.Tweens.Scale(Object, 1f, 0.085f).SetRealtime().SetEase(Ease.OutQuad);
    }
}
