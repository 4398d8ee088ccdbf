namespace Game.Infrastructure.DI;

/// <summary>A scope could not supply a requested type; the message names the type.</summary>
public sealed class ScopeResolutionException : Exception
{
    public ScopeResolutionException(string message)
        : base(message)
    {
    }
}
