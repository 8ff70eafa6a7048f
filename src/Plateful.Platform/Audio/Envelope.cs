namespace Plateful.Platform;

/// <summary>
/// Attack / decay / sustain / release shape over one layer or note. Times are in seconds, sustain is a level 0..1.
/// The synth always starts and ends the shape at 0 (with at least <see cref="MinEdge"/> of ramp) so nothing clicks.
/// </summary>
public sealed class Envelope
{
    /// <summary>Shortest ramp at either end, so a sound never jumps from or to silence.</summary>
    public const double MinEdge = 0.002;

    public float Attack { get; set; } = 0.005f;

    public float Decay { get; set; }

    public float Sustain { get; set; } = 1f;

    public float Release { get; set; } = 0.05f;

    /// <summary>Level at <paramref name="t"/> seconds into a shape that lasts <paramref name="duration"/> seconds in all.</summary>
    public double LevelAt(double t, double duration)
    {
        if (t <= 0 || t >= duration || duration <= 0)
            return 0;

        double attack = Math.Max(Attack, MinEdge);
        double decay = Math.Max(Decay, 0);
        double release = Math.Max(Release, MinEdge);
        double total = attack + decay + release;
        if (total > duration)
        {
            double k = duration / total;
            attack *= k;
            decay *= k;
            release *= k;
        }

        double sustain = Math.Clamp(Sustain, 0f, 1f);
        double releaseStart = duration - release;
        if (t < attack)
            return t / attack;
        if (t < attack + decay)
            return 1 - (1 - sustain) * (t - attack) / decay;
        if (t < releaseStart)
            return sustain;
        return sustain * (duration - t) / release;
    }
}
