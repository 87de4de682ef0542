using System.Numerics;
using Dunkforge.Engine;

namespace Dunkforge.Game;

/// <summary>A drifting sprite (a cloud, a confetti piece): a random speed, an optional turn, and an optional lifetime.</summary>
public sealed class SimpleSpriteTranslate : Component
{
    public float _minSpeed, _maxSpeed, _rotateSpeed, _verticalSpeed, _maxSecondsAlive;
    public bool _animate = true;
    public float speed, age;

    // A look, not a rule: the cosmetic stream keeps the rules' draws aligned.
    protected override void Started() => speed = CosmeticRandom.Range(_minSpeed, _maxSpeed);

    protected override void Frame(float dt)
    {
        age += dt;
        if (_maxSecondsAlive > 0f && age >= _maxSecondsAlive) { Destroy(Object); return; }
        if (!_animate) return;
        if (speed != 0f || _verticalSpeed != 0f) Transform.LocalPosition += new Vector2(speed, _verticalSpeed) * dt;
        if (_rotateSpeed != 0f) Transform.LocalRotation += _rotateSpeed * dt;
    }
}
