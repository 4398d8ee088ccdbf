using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;

namespace Game.Player.Shooting.Bullets;

/// <summary>
/// Flies the bullet's body at constant speed, one kinematic move per physics step, straight on or
/// steered towards a point, and counts down its lifetime; a step that would reach a solid obstacle
/// ends on its surface. Without a body nothing moves or expires.
/// </summary>
public sealed class BulletMover
{
    private readonly Rigidbody? _rigidbody;
    private readonly float _minTargetDirectionSqrMagnitude;
    private readonly BulletObstacleStop _obstacleStop;
    private Vector3 _direction;
    private float _speed;
    private float _lifeTime;
    private float _lifeTimer;

    public BulletMover(Rigidbody? rigidbody, float minTargetDirectionSqrMagnitude, BulletObstacleStop obstacleStop)
    {
        _rigidbody = rigidbody;
        _minTargetDirectionSqrMagnitude = minTargetDirectionSqrMagnitude;
        _obstacleStop = obstacleStop;
    }

    public bool IsExpired => _lifeTimer <= 0f;

    public Vector3 Direction => _direction;

    /// <summary>Units per second of the current flight.</summary>
    public float Speed => _speed;

    /// <summary>Starts a flight from where the pool placed the bullet.</summary>
    public void Initialize(Vector3 direction, float speed, float lifeTime)
    {
        _direction = Vector3.Normalize(direction);
        _speed = speed;
        _lifeTime = lifeTime;
        _lifeTimer = _lifeTime;
        if (_rigidbody == null)
        {
            _obstacleStop.Reset();
            return;
        }

        var transform = _rigidbody.Transform;
        _rigidbody.Position = transform.Position;
        _rigidbody.Rotation = transform.Rotation;
        _obstacleStop.Begin(transform.Position);
    }

    /// <summary>Moves one step; with <paramref name="steer"/> the bullet first turns to head for <paramref name="targetPosition"/>.</summary>
    public void Tick(float deltaTime, bool steer, Vector3 targetPosition)
    {
        if (_rigidbody == null)
            return;
        var position = _rigidbody.Position;
        if (steer)
        {
            var offset = targetPosition - position;
            if (offset.LengthSquared() > _minTargetDirectionSqrMagnitude)
            {
                _direction = Vector3.Normalize(offset);
                _rigidbody.MoveRotation(Rotations.LookRotation(_direction));
            }
        }

        var distance = _obstacleStop.ClampStep(position, _direction, _speed * deltaTime);
        _rigidbody.MovePosition(position + _direction * distance);
        _lifeTimer -= deltaTime;
    }

    /// <summary>The body's current position; false without a body.</summary>
    public bool TryGetPosition(out Vector3 position)
    {
        position = _rigidbody?.Position ?? default;
        return _rigidbody != null;
    }
}
