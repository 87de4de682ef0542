using System.Globalization;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>
/// The colour customiser: skin, hair, brows and eyes stepped through their palettes (index 0 is the player's own
/// default colour), shuffled, reset, and saved as the player's four colour indexes. The preview is redrawn at each step.
/// </summary>
public sealed class PlayerVisualCustomizer : Component
{
    public UiPlayerVisual? playerVisual;
    /// <summary>The player being edited (the customise box's player).</summary>
    public Func<Player?> editedPlayer = () => null;
    public int skinToneNum, hairColorNum, browsColorNum, eyesColorNum;
    public CharacterSprites? characterSprites;
    public CustomItems? customItems;
    /// <summary>One text per colour showing its index ("DEFAULT" at 0).</summary>
    public UIText?[] valueTexts = new UIText?[4];
    /// <summary>One swatch per colour: the colour the preview wears.</summary>
    public UIImage?[] swatches = new UIImage?[4];
    /// <summary>A short note shown after a save.</summary>
    public SceneObject? savedNote;
    /// <summary>Runs after the colours were saved.</summary>
    public Action? onSaved;
    /// <summary>True while the shown colours differ from the saved ones.</summary>
    public bool HasUnsavedChanges { get; private set; }

    Routine? randomizing;

    protected override void Created()
    {
        characterSprites ??= Host.FindWithTag(CharacterSprites.TAG)?.GetComponent<CharacterSprites>();
        customItems ??= Host.FindWithTag(CustomItems.TAG)?.GetComponent<CustomItems>();
    }

    /// <summary>Reads the edited player's saved indexes and shows them.</summary>
    public void Begin()
    {
        randomizing?.Cancel();
        var p = editedPlayer();
        if (p == null) return;
        skinToneNum = p.GetSkinToneColorNum();
        hairColorNum = p.GetHairColorNum();
        browsColorNum = p.GetBrowsColorNum();
        eyesColorNum = p.GetEyesColorNum();
        HasUnsavedChanges = false;
        savedNote?.SetActive(false);
        Redraw();
    }

    CharacterSprites? Sprites() => characterSprites ??= Host.FindWithTag(CharacterSprites.TAG)?.GetComponent<CharacterSprites>();
    int Len(Func<CharacterSprites, Rgba[]> palette) => Sprites() is { } cs ? palette(cs).Length : 0;

    public void NextSkinTone(bool goBack) { Sound(); skinToneNum = ColorSteps.Step(skinToneNum, Len(c => c.customSkinTones), goBack); Changed(); }
    public void NextHairColor(bool goBack) { Sound(); hairColorNum = ColorSteps.Step(hairColorNum, Len(c => c.customHairColors), goBack); Changed(); }
    public void NextBrowsColor(bool goBack) { Sound(); browsColorNum = ColorSteps.Step(browsColorNum, Len(c => c.customHairColors), goBack); Changed(); }
    public void NextEyesColor(bool goBack) { Sound(); eyesColorNum = ColorSteps.Step(eyesColorNum, Len(c => c.customEyesColors), goBack); Changed(); }

    static void Sound() => GameSounds.instance?.Play_select();

    void Changed()
    {
        HasUnsavedChanges = true;
        savedNote?.SetActive(false);
        Redraw();
    }

    /// <summary>Starts the shuffle (a second press restarts it).</summary>
    public void Randomize()
    {
        randomizing?.Cancel();
        randomizing = StartRoutine(RandomizeSteps());
    }

    /// <summary>Skin, hair and brows each step [0, 10) times, the eyes the rest of 25; a step every 0.02 seconds.</summary>
    public IEnumerator<Wait> RandomizeSteps()
    {
        GameSounds.instance?.Play_tap_2();
        int taken = 0;
        var steppers = new Action[] { () => NextSkinTone(false), () => NextHairColor(false), () => NextBrowsColor(false) };
        foreach (var step in steppers)
        {
            int n = GameApp.Random.Range(0, ColorSteps.RANDOMIZE_MAX_STEPS);
            taken += n;
            for (int i = 0; i < n; i++) { step(); yield return Wait.Seconds(0.02f); }
        }
        int eyes = ColorSteps.EyeSteps(taken);
        for (int i = 0; i < eyes; i++) { NextEyesColor(false); yield return Wait.Seconds(0.02f); }
        randomizing = null;
    }

    /// <summary>Back to the player's own colours: every index 0, each stepped forward and back once to redraw.</summary>
    public void Reset()
    {
        randomizing?.Cancel();
        skinToneNum = hairColorNum = browsColorNum = eyesColorNum = 0;
        NextSkinTone(false); NextSkinTone(true);
        NextHairColor(false); NextHairColor(true);
        NextBrowsColor(false); NextBrowsColor(true);
        NextEyesColor(false); NextEyesColor(true);
    }

    public void SaveChanges()
    {
        randomizing?.Cancel();
        var p = editedPlayer();
        if (p == null) return;
        p.SaveCustomColors(skinToneNum, hairColorNum, browsColorNum, eyesColorNum);
        HasUnsavedChanges = false;
        savedNote?.SetActive(true);
        GameSounds.instance?.Play_chime_shimmer();
        onSaved?.Invoke();
    }

    void Redraw()
    {
        var p = editedPlayer();
        var cs = Sprites();
        int[] values = { skinToneNum, hairColorNum, browsColorNum, eyesColorNum };
        int[] lengths = cs == null ? new int[4] : new[] { cs.customSkinTones.Length, cs.customHairColors.Length, cs.customHairColors.Length, cs.customEyesColors.Length };
        for (int i = 0; i < valueTexts.Length; i++)
        {
            var t = valueTexts[i];
            if (t == null) continue;
            if (values[i] == 0) t.Term = "DEFAULT COLOR";
            else t.Text = values[i].ToString(CultureInfo.InvariantCulture) + "/" + Math.Max(0, lengths[i] - 1).ToString(CultureInfo.InvariantCulture);
        }
        if (p == null || cs == null) return;
        var look = p.GetLook();
        look.skinToneNum = skinToneNum; look.hairColorNum = hairColorNum; look.browsColorNum = browsColorNum; look.eyesColorNum = eyesColorNum;
        Rgba[] shown = { look.GetSkinToneColor(cs), look.GetHairColor(cs), look.GetBrowsColor(cs), look.GetEyesColor(cs) };
        for (int i = 0; i < swatches.Length; i++) if (swatches[i] != null) swatches[i]!.Color = shown[i];
        playerVisual?.SetVisual(look, cs, customItems ??= Host.FindWithTag(CustomItems.TAG)?.GetComponent<CustomItems>(), 0);
    }

    protected override void Hidden() => randomizing?.Cancel();
}
