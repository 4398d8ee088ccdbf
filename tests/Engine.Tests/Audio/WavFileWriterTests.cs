/*
 * Writes a small wave file into a temporary folder of its own, reads the bytes back and checks the
 * header fields and some samples. The folder is made for the test instance and removed in Dispose.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class WavFileWriterTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("wav-writer-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheFileIsAMono16BitWaveWhoseHeaderCountsEverySampleWritten()
    {
        // The "nested" folder doesn't exist yet, so the writer has to create it.
        var path = Path.Combine(_folder, "nested", "mix.wav");
        // The writer must be disposed before the file is read, so that the header and samples are
        // complete on disk.
        using (var writer = new WavFileWriter(path))
        {
            writer.Write([0f, 0.5f, -1f]);
            writer.Write(new float[AudioMixer.MaxBlockSamples + 7]);
            writer.Write([2f]);
        }

        var bytes = File.ReadAllBytes(path);
        var samples = 3 + AudioMixer.MaxBlockSamples + 7 + 1;
        // Offsets in the 44-byte header: 22 is the channel count, 24 the sample rate, 34 the bits
        // per sample, 40 the data size in bytes.
        Assert.Equal("RIFF"u8.ToArray(), bytes[..4]);
        Assert.Equal("WAVE"u8.ToArray(), bytes[8..12]);
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(AudioMixer.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal(samples * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        Assert.Equal(44 + samples * 2, bytes.Length);
        // Samples scale by 32767: 0.5 gives 16383.5, rounded to 16384, and -1 gives -32767. The
        // final 2 is out of range and is clamped to 32767.
        Assert.Equal(short.MaxValue / 2 + 1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(46)));
        Assert.Equal(-short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(48)));
        Assert.Equal(short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(bytes.Length - 2)));
    }
}
