namespace Desktop;

/// <summary>The command line could not be understood; the message names the option and what is wrong.</summary>
public sealed class CommandLineException : Exception
{
    public CommandLineException(string message)
        : base(message)
    {
    }
}
