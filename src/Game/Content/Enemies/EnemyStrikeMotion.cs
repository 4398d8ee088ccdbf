using System.Numerics;
using Engine.Animation;

namespace Game.Content.Enemies;

/// <summary>
/// An attack in three beats: the body eases into the wind-up pose until <see cref="WindUpEnd"/>,
/// whips through into the strike pose by <see cref="HitTime"/> (where the hit event sits), holds it
/// until <see cref="RecoverStart"/> and settles back into the stance by the end. Times are
/// normalized (0..1) over <see cref="Length"/> seconds.
/// </summary>
public sealed record EnemyStrikeMotion(float Length, float WindUpEnd, float HitTime, float RecoverStart, EnemyPose WindUp, EnemyPose Strike)
{
    public AnimationClip ToClip(string name, EnemyPose stance, float hipHeight)
    {
        if (!(0f < WindUpEnd && WindUpEnd < HitTime && HitTime <= RecoverStart && RecoverStart < 1f))
            throw new ArgumentException($"The attack {name} needs 0 < wind-up end < hit time <= recovery start < 1.");
        var clip = EnemyClips.Create(
            name,
            Length,
            (bone, t) => stance[bone] + WindUp[bone] * WindUpWeight(t) + Strike[bone] * StrikeWeight(t),
            t => new Vector3(0f, hipHeight, 0f) + stance.HipsShift + WindUp.HipsShift * WindUpWeight(t) + Strike.HipsShift * StrikeWeight(t));
        clip.AddEvent(HitTime, EnemyAnimatorNames.HitEvent);
        return clip;
    }

    private float WindUpWeight(float t)
    {
        if (t <= WindUpEnd)
            return EnemyClips.Ease(t / WindUpEnd);
        return t < HitTime ? 1f - EnemyClips.Ease((t - WindUpEnd) / (HitTime - WindUpEnd)) : 0f;
    }

    private float StrikeWeight(float t)
    {
        if (t <= WindUpEnd)
            return 0f;
        if (t < HitTime)
        {
            var u = (t - WindUpEnd) / (HitTime - WindUpEnd);
            return u * u;
        }

        return t <= RecoverStart ? 1f : 1f - EnemyClips.Ease((t - RecoverStart) / (1f - RecoverStart));
    }
}
