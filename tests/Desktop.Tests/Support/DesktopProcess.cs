using System.Diagnostics;
using System.Text;

namespace Desktop.Tests.Support;

/// <summary>
/// The built game started as a player starts it, in its own process, with its output collected.
/// It runs from the folder given, the test's own output folder by default (which holds the game).
/// </summary>
internal sealed class DesktopProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _error = new();
    private readonly object _gate = new();

    private DesktopProcess(Process process)
    {
        _process = process;
    }

    public int Id => _process.Id;

    public string Output
    {
        get
        {
            lock (_gate)
                return _output.ToString();
        }
    }

    public string Error
    {
        get
        {
            lock (_gate)
                return _error.ToString();
        }
    }

    public int ExitCode => _process.ExitCode;

    /// <summary>Starts the game with the arguments; <paramref name="environment"/> entries are added to the process's environment.</summary>
    public static DesktopProcess Start(IEnumerable<string> arguments, string? folder = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(folder ?? AppContext.BaseDirectory, "Desktop.dll"));
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;

        var process = new DesktopProcess(new Process { StartInfo = start });
        process._process.OutputDataReceived += (_, line) => process.Append(process._output, line.Data);
        process._process.ErrorDataReceived += (_, line) => process.Append(process._error, line.Data);
        process._process.Start();
        process._process.BeginOutputReadLine();
        process._process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Runs the game to its end.</summary>
    public static DesktopProcess Run(IEnumerable<string> arguments, string? folder = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        var process = Start(arguments, folder, environment);
        process.WaitForExit();
        return process;
    }

    /// <summary>Waits until the standard output holds the text; false when the process ended first.</summary>
    public bool WaitForOutput(string text)
    {
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            if (_process.HasExited)
                return Output.Contains(text, StringComparison.Ordinal);
            Thread.Sleep(20);
        }

        return true;
    }

    public void WaitForExit() => _process.WaitForExit();

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    private void Append(StringBuilder target, string? line)
    {
        if (line == null)
            return;
        lock (_gate)
            target.AppendLine(line);
    }
}
