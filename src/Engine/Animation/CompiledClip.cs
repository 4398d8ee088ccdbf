namespace Engine.Animation;

/// <summary>A clip as one controller sees it: each of its tracks mapped to the controller's part index.</summary>
internal sealed class CompiledClip
{
    public CompiledClip(AnimationClip clip, int[] trackParts)
    {
        Clip = clip;
        TrackParts = trackParts;
    }

    public AnimationClip Clip { get; }

    public int[] TrackParts { get; }
}
