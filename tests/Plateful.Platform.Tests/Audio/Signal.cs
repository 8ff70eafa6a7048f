/*
 * Measures sample buffers and builds a simple one-layer tone recipe to synthesise. The range
 * measurements take a start and an exclusive end, where a negative end stands for the end of the
 * buffer.
 */
namespace Plateful.Platform.Tests.Audio;

/// <summary>Small measurements on sample buffers.</summary>
internal static class Signal
{
    /// <summary>Upward zero crossings in samples[from..to), i.e. about one per cycle.</summary>
    public static int RisingCrossings(float[] samples, int from = 0, int to = -1)
    {
        if (to < 0)
            to = samples.Length;
        int count = 0;
        // Starts at 1 at the earliest because each sample is compared with the one before it.
        for (int i = Math.Max(from, 1); i < to; i++)
        {
            // Zero counts as the upper side, so -1, 0, 1 is one crossing and not two.
            if (samples[i - 1] < 0 && samples[i] >= 0)
                count++;
        }

        return count;
    }

    public static double Rms(float[] samples, int from = 0, int to = -1)
    {
        if (to < 0)
            to = samples.Length;
        double sum = 0;
        for (int i = from; i < to; i++)
            sum += samples[i] * (double)samples[i];
        // The divisor is at least 1, so an empty range gives 0 instead of NaN.
        return Math.Sqrt(sum / Math.Max(1, to - from));
    }

    /// <summary>
    /// Throws on an empty buffer, since Max has no value to return.
    /// </summary>
    public static float Peak(float[] samples) => samples.Max(MathF.Abs);

    public static SoundRecipe Tone(float frequency, float duration, Waveform waveform = Waveform.Sine, float volume = 1f) => new()
    {
        Name = "tone",
        Layers =
        [
            new SoundLayer
            {
                // The 0.01-second attack and release are part of the tone, so a level measured
                // over the full buffer includes both ramps.
                Type = SoundLayerType.Tone,
                Frequency = frequency,
                Duration = duration,
                Waveform = waveform,
                Volume = volume,
                Envelope = new Envelope { Attack = 0.01f, Release = 0.01f },
            },
        ],
    };
}
