using Engine.Physics;

namespace Game.Player.Shooting.Bullets;

/// <summary>Makes the bullet's body one that code moves, never the simulation.</summary>
public sealed class BulletRigidbodyConfigurator
{
    private readonly Rigidbody? _rigidbody;

    public BulletRigidbodyConfigurator(Rigidbody? rigidbody)
    {
        _rigidbody = rigidbody;
    }

    public void Configure()
    {
        if (_rigidbody != null)
            _rigidbody.IsKinematic = true;
    }
}
