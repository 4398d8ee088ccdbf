namespace Engine.Raylib;

/// <summary>
/// Adds up what each frame after the first allocates, given the thread's running allocation count
/// at the end of every frame. Besides the average it keeps how many frames allocated at all and the
/// largest single frame, so a one-off burst (enemies instantiated, meshes uploaded on first sight)
/// can be told apart from a steady cost paid every frame. Recording allocates nothing.
/// </summary>
internal sealed class FrameAllocationTally
{
    private long _previous;
    private bool _started;

    /// <summary>Frames recorded after the first.</summary>
    public int Frames { get; private set; }

    public long TotalBytes { get; private set; }

    public long PerFrame => Frames > 0 ? TotalBytes / Frames : 0;

    /// <summary>Frames after the first that allocated anything.</summary>
    public int AllocatingFrames { get; private set; }

    public long LargestBytes { get; private set; }

    /// <summary>The number of the frame that allocated the most, counting the first frame as 1; 0 when none allocated.</summary>
    public int LargestFrame { get; private set; }

    /// <summary>Ends a frame; <paramref name="allocatedSoFar"/> is the thread's allocation count now. The first frame only sets the baseline.</summary>
    public void EndFrame(long allocatedSoFar)
    {
        var bytes = allocatedSoFar - _previous;
        _previous = allocatedSoFar;
        if (!_started)
        {
            _started = true;
            return;
        }

        Frames++;
        if (bytes <= 0)
            return;
        TotalBytes += bytes;
        AllocatingFrames++;
        if (bytes > LargestBytes)
        {
            LargestBytes = bytes;
            LargestFrame = Frames + 1;
        }
    }
}
