/*
 * Streams blocks of float samples to disk as 16-bit WAV data. The constructor creates the file and
 * writes a header with a data size of zero, Write converts and appends samples while counting
 * their bytes, and Dispose goes back to rewrite the header with the final count. The sizes are
 * therefore right only after Dispose, and later writes are ignored.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// Writes the mix to a 16-bit mono PCM WAV file as it is rendered; the header's sizes are filled
/// in when the writer is closed, so a file cut short by a crash still holds its samples.
/// </summary>
public sealed class WavFileWriter : IAudioSink, IDisposable
{
    private const int HeaderBytes = 44;
    private const short BitsPerSample = 16;

    private readonly FileStream _stream;
    private readonly byte[] _buffer = new byte[AudioMixer.MaxBlockSamples * sizeof(short)];
    private long _dataBytes;
    private bool _disposed;

    public WavFileWriter(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        // Replaces an existing file; other processes may read it during recording.
        _stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        WriteHeader();
    }

    public string FilePath => _stream.Name;

    public void Write(ReadOnlySpan<float> samples)
    {
        if (_disposed)
            return;
        // The buffer holds one longest mixer block, 8820 samples, so such a block takes one pass
        // and longer spans are split.
        while (samples.Length > 0)
        {
            var count = Math.Min(samples.Length, _buffer.Length / sizeof(short));
            for (var i = 0; i < count; i++)
            {
                // Clamping first keeps the cast within range: 1 becomes 32767 and anything below
                // -1 becomes -32767.
                var value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
                BinaryPrimitives.WriteInt16LittleEndian(_buffer.AsSpan(i * sizeof(short)), value);
            }

            _stream.Write(_buffer, 0, count * sizeof(short));
            _dataBytes += count * sizeof(short);
            samples = samples[count..];
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // The header has a fixed length, so rewriting it from the start leaves the samples
        // untouched.
        _stream.Position = 0;
        WriteHeader();
        _stream.Dispose();
    }

    private void WriteHeader()
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        const int blockAlign = BitsPerSample / 8;
        "RIFF"u8.CopyTo(header);
        // This size omits the first 8 bytes of the file, hence 44 - 8 = 36 plus the data: one
        // second gives 88200 + 36 = 88236. Sizes beyond an int are capped.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], (int)Math.Min(int.MaxValue, 36 + _dataBytes));
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        // Length of the format fields that follow, then 1 for PCM and 1 for mono.
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], AudioMixer.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], AudioMixer.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], BitsPerSample);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], (int)Math.Min(int.MaxValue, _dataBytes));
        _stream.Write(header);
    }
}
