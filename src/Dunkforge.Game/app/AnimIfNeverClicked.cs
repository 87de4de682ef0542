using Dunkforge.Engine;
namespace Dunkforge.Game;

/// <summary>Draws the eye to a control the user has never tapped: a bobbing exclamation mark until the first tap.</summary>
public sealed class AnimIfNeverClicked : Component
{
    public string savedKeyName = "";
    public int minWins;
    public SceneObject? exclamationIcon;
    public bool animating;
    float t;
    System.Numerics.Vector2? basePos;

    protected override void Created()
    {
        var b = GetComponent<UIButton>();
        if (b != null) b.OnClick += OnClick;
    }

    protected override void Shown()
    {
        animating = (minWins == 0 || SavedStoreHelper.GetInt(EconomyKeys.NUM_WINS) >= minWins) && SavedStoreHelper.GetInt(savedKeyName) == 0;
        exclamationIcon?.SetActive(animating);
    }

    public void OnClick()
    {
        SavedStoreHelper.SetInt(savedKeyName, 1);
        animating = false; // the "Stop" trigger: the bobbing ends
        exclamationIcon?.SetActive(false);
    }

    protected override void Frame(float dt)
    {
        if (!animating || exclamationIcon?.GetComponent<RectTransform>() is not { } rt) return;
        t += dt;
        basePos ??= rt.AnchoredPosition;
        rt.AnchoredPosition = basePos.Value + new System.Numerics.Vector2(0, -10f * MathF.Abs(MathF.Sin(t * 4f)));
    }
}
