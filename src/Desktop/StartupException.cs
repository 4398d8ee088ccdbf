namespace Desktop;

/// <summary>The game cannot start as asked; the message names the problem in one line.</summary>
public sealed class StartupException : Exception
{
    public StartupException(string message)
        : base(message)
    {
    }
}
