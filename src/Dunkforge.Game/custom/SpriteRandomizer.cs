using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>Decoration: shows a random handful of distinct objects from a list.</summary>
public sealed class SpriteRandomizer : Component
{
    public List<SceneObject> RandomObjects = new();
    public int _minObjects;
    public int _maxObjects;

    protected override void Started()
    {
        foreach (var o in RandomObjects) o.SetActive(false);
        int count = GameApp.Random.Range(_minObjects, _maxObjects);
        // Asking for more objects than exist shows them all rather than searching forever.
        count = Math.Clamp(count, 0, RandomObjects.Count);
        var pool = new List<SceneObject>(RandomObjects);
        for (int i = 0; i < count; i++)
        {
            int k = GameApp.Random.Range(0, pool.Count);
            pool[k].SetActive(true);
            pool.RemoveAt(k);
        }
    }
}
