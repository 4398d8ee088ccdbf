using Engine.Core;

namespace Game.Infrastructure.DI;

/// <summary>
/// Starts the scope an installer fills. The installer's objects are built inactive, so every
/// component receives its collaborators through <c>Construct</c> before it wakes; then the
/// installer's root is activated and the scope initializes its services.
/// </summary>
public static class InstallerScope
{
    /// <param name="installer">Fills the scope.</param>
    /// <param name="parent">The scope to fall back to, or none for the project scope.</param>
    /// <param name="roots">The objects whose components are injected (a scene's roots).</param>
    public static Scope Start(ScopeInstaller installer, Scope? parent, IReadOnlyList<GameObject> roots)
    {
        var builder = new ScopeBuilder(parent);
        installer.Install(builder);
        var scope = builder.Build();
        try
        {
            foreach (var root in roots.ToArray())
                scope.InjectGameObject(root);
            installer.Transform.Root.GameObject.SetActive(true);
            scope.Start();
            return scope;
        }
        catch
        {
            scope.Dispose();
            throw;
        }
    }
}
