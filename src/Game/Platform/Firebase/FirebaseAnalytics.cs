using System.Text.Json;
using Engine.Diagnostics;

namespace Game.Platform.Firebase;

/// <summary>
/// Appends analytics events to a file, one JSON object per line:
/// <c>{"time":"2026-12-25T07:00:00.000Z","event":"wave_completed","params":{"wave_number":3}}</c>.
/// Each line is written in one piece and flushed to the disk; a line cut short by a crash is closed
/// before the next one, so it never runs into the lines after it. Write failures are logged once
/// and never reach the game.
/// </summary>
public sealed class FirebaseAnalytics
{
    private readonly string? _filePath;
    private bool _failureReported;

    public FirebaseAnalytics(string? filePath)
    {
        _filePath = filePath;
    }

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (_filePath == null)
            return;
        try
        {
            Append(FormatLine(DateTime.UtcNow, name, parameters));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_failureReported)
                Log.Warning($"Analytics events cannot be written to {_filePath}: {error.Message}");
            _failureReported = true;
        }
    }

    /// <summary>The event as one line of JSON, ending in a line feed.</summary>
    public static byte[] FormatLine(DateTime utcTime, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", utcTime.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteString("event", name);
            writer.WriteStartObject("params");
            foreach (var parameter in parameters)
                writer.WriteNumber(parameter.Name, parameter.Value);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private void Append(byte[] line)
    {
        var folder = Path.GetDirectoryName(_filePath);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        using var stream = new FileStream(_filePath!, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        if (stream.Length > 0)
        {
            stream.Seek(-1, SeekOrigin.End);
            if (stream.ReadByte() != '\n')
                stream.WriteByte((byte)'\n');
        }

        stream.Seek(0, SeekOrigin.End);
        stream.Write(line);
        stream.Flush(flushToDisk: true);
    }
}
