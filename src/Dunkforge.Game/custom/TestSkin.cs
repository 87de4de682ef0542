/*
 * Applies arena skins through ArenaSkinController after a delay, either once from the start
 * routine or repeatedly from a loop begun on being shown with UseRandomLoop set.
 */
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Developer aid: applies one skin after a delay, or keeps applying random ones.</summary>
public sealed class TestSkin : Component
{
    public int SkinToTest = 1;
    public float Delay = 1f;
    public bool UseRandomLoop;
    public int RandomMin = 1;
    public int RandomMax = 5;

    protected override void Started() => StartRoutine(First());

    IEnumerator<Wait> First()
    {
        yield return Wait.Seconds(Delay);
        // The flag is read after the wait, so setting it meanwhile skips this skin.
        if (!UseRandomLoop) ArenaSkinController.Instance?.UpdateArenaSkin(SkinToTest);
    }

    protected override void Shown()
    {
        if (UseRandomLoop) StartRoutine(Loop());
    }

    IEnumerator<Wait> Loop()
    {
        while (IsActiveAndEnabled)
        {
            yield return Wait.Seconds(Delay);
            // RandomMax is exclusive: the defaults 1 and 5 pick IDs 1 to 4.
            ArenaSkinController.Instance?.UpdateArenaSkin(GameApp.Random.Range(RandomMin, RandomMax));
        }
    }
}
