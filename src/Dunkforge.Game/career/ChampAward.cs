using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The championship award: the winner's or the runner-up's trophy, a message, confetti and two cheering figures,
/// mirrored at random so it does not look the same each time.
/// </summary>
public sealed class ChampAward_C : Component
{
    public SceneObject? award1, award2, msgBox, confetti, cheerleaderAnchor;
    /// <summary>The message's text: the champions' or the runner-up's.</summary>
    public UIText? msgText;
    public SceneObject?[] cheerleaders = new SceneObject?[2];
    public ChampAward? animation;
    /// <summary>Whether the last showing was mirrored.</summary>
    public bool mirrored;

    /// <summary>Shows the winner's award when <paramref name="won"/>, else the runner-up's, and plays it.</summary>
    public void ShowAward(bool won)
    {
        award1?.SetActive(false);
        award2?.SetActive(false);
        (won ? award1 : award2)?.SetActive(true);
        // Looks only: the draw comes from the cosmetic stream.
        mirrored = Host.CosmeticRandom.Range(0, 100) >= 50;
        if (cheerleaderAnchor != null) cheerleaderAnchor.Transform.LocalScale = new Vector2(mirrored ? -1f : 1f, 1f);
        if (cheerleaders[0] != null) cheerleaders[0]!.Transform.LocalScale = Vector2.One * (mirrored ? 0.98f : 1f);
        if (cheerleaders[1] != null) cheerleaders[1]!.Transform.LocalScale = Vector2.One * (mirrored ? 1.05f : 1f);
        GameSounds.instance?.Play_air_pump();
        GameSounds.instance?.Play_quick_applause();
        confetti?.SetActive(true);
        msgBox?.SetActive(true);
        if (msgText != null) msgText.Term = won ? "CHAMPIONS!" : "RUNNER-UP!";
        if (animation != null) { if (won) animation.FirstPlace(); else animation.SecondPlace(); }
    }
}

/// <summary>The award's own movement: the trophy grows and the cheering figures step in, over 5.5 s.</summary>
public sealed class ChampAward : Component
{
    public SceneObject? award1, award2, cheerLeader;
    /// <summary>How far the cheering figures step, in canvas units.</summary>
    public Vector2 cheerStep = new(-36f, -6f);
    public float growTo = 1.45f, seconds = 5.5f;
    Vector2? cheerStart;

    public void FirstPlace() => Play(award1, award2);
    public void SecondPlace() => Play(award2, award1);

    void Play(SceneObject? shown, SceneObject? hidden)
    {
        hidden?.SetActive(false);
        shown?.SetActive(true);
        StartRoutine(Grow(shown));
    }

    IEnumerator<Wait> Grow(SceneObject? award)
    {
        if (award != null) award.Transform.LocalScale = Vector2.One;
        yield return Wait.Seconds(0.05f);
        if (award != null) Host.Tweens.Scale(award, growTo, seconds).SetEase(Ease.OutExpo);
        if (cheerLeader?.GetComponent<RectTransform>() is { } rt)
        {
            // Each showing starts from where the figures were built.
            cheerStart ??= rt.AnchoredPosition;
            rt.AnchoredPosition = cheerStart.Value;
            Host.Tweens.MoveAnchored(rt, cheerStart.Value + cheerStep, seconds).SetEase(Ease.OutExpo);
        }
    }
}
