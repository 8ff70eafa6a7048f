namespace Plateful.Platform;

/// <summary>
/// Renders a <see cref="SoundRecipe"/> into an <see cref="AudioClip"/>. Pure and deterministic: the same recipe
/// and rate always give the same samples. Every layer and note is enveloped from and back to 0; a one-shot sound
/// also gets a short fade at both ends, and the mix is scaled down (never up) to stay under <see cref="Ceiling"/>.
/// </summary>
public static class SoundSynth
{
    public const int DefaultSampleRate = 44100;

    /// <summary>Highest absolute sample value the synth will produce.</summary>
    public const float Ceiling = 0.95f;

    /// <summary>Fade applied at both ends of a one-shot sound, in seconds.</summary>
    public const double EdgeFade = 0.003;

    /// <summary>
    /// A clip of the recipe, checked now and rendered on first use: the same samples as <see cref="Synthesize"/>.
    /// </summary>
    public static AudioClip SynthesizeLater(SoundRecipe recipe, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (sampleRate < 8000 || sampleRate > 192000)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rate must be 8000..192000 Hz.");
        recipe.Validate();
        int count = Math.Max(1, (int)Math.Round(recipe.ResolveDuration() * sampleRate));
        return new AudioClip(recipe.Name, count, sampleRate, () => Synthesize(recipe, sampleRate).Samples);
    }

    public static AudioClip Synthesize(SoundRecipe recipe, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (sampleRate < 8000 || sampleRate > 192000)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rate must be 8000..192000 Hz.");
        recipe.Validate();

        double duration = recipe.ResolveDuration();
        int count = Math.Max(1, (int)Math.Round(duration * sampleRate));
        var mix = new double[count];
        var target = new Mix(mix, recipe.Loop);

        foreach (SoundLayer layer in recipe.Layers)
            RenderLayer(target, layer, duration, sampleRate);

        double spb = recipe.SecondsPerBeat;
        foreach (NoteTrack track in recipe.Tracks)
        {
            double release = SoundRecipe.ReleaseOf(track.Envelope);
            foreach (MusicNote note in track.Notes)
            {
                double frequency = note.Frequency ?? NoteFrequency.Parse(note.Note!);
                double start = note.Beat * spb;
                double length = note.Length * spb + release;
                RenderTone(target, track.Waveform, frequency, frequency, start, length,
                    track.Volume * note.Volume, track.Envelope, sampleRate);
            }
        }

        return new AudioClip(recipe.Name, Finish(mix, recipe, sampleRate), sampleRate);
    }

    private static void RenderLayer(Mix target, SoundLayer layer, double soundDuration, int sampleRate)
    {
        double length = layer.Duration ?? soundDuration - layer.Start;
        switch (layer.Type)
        {
            case SoundLayerType.Tone:
                double f = layer.Frequency ?? NoteFrequency.Parse(layer.Note!);
                RenderTone(target, layer.Waveform, f, f, layer.Start, length, layer.Volume, layer.Envelope, sampleRate);
                break;
            case SoundLayerType.Sweep:
                RenderTone(target, layer.Waveform, layer.From!.Value, layer.To!.Value, layer.Start, length,
                    layer.Volume, layer.Envelope, sampleRate);
                break;
            case SoundLayerType.Noise:
                RenderNoise(target, layer, length, sampleRate);
                break;
        }
    }

    private static void RenderTone(Mix target, Waveform waveform, double from, double to, double start, double length,
        double volume, Envelope envelope, int sampleRate)
    {
        int first = (int)Math.Round(start * sampleRate);
        int count = (int)Math.Round(length * sampleRate);
        double ratio = to / from;
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            // Sweeps glide exponentially, so equal times cover equal musical intervals.
            double frequency = from == to ? from : from * Math.Pow(ratio, t / length);
            double step = frequency / sampleRate;
            double value = Oscillator(waveform, phase, step);
            target.Add(first + i, value * envelope.LevelAt(t, length) * volume);
            phase += step;
            phase -= Math.Floor(phase);
        }
    }

    private static void RenderNoise(Mix target, SoundLayer layer, double length, int sampleRate)
    {
        int first = (int)Math.Round(layer.Start * sampleRate);
        int count = (int)Math.Round(length * sampleRate);
        var noise = new double[count];
        uint state = layer.Seed == 0 ? 0x9E3779B9u : layer.Seed;
        for (int i = 0; i < count; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            noise[i] = state / (double)uint.MaxValue * 2 - 1;
        }

        if (layer.LowPass is { } cut && cut < sampleRate * 0.45)
            LowPass(noise, cut, sampleRate);

        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sampleRate;
            target.Add(first + i, noise[i] * layer.Envelope.LevelAt(t, length) * layer.Volume);
        }
    }

    /// <summary>
    /// Two-pole Butterworth low-pass in place, then rescaled to the loudness (RMS) of white noise, so a layer's
    /// volume means the same with or without the filter.
    /// </summary>
    private static void LowPass(double[] x, double cut, int sampleRate)
    {
        double w = 2 * Math.PI * cut / sampleRate;
        double alpha = Math.Sin(w) / (2 * Math.Sqrt(0.5));
        double cos = Math.Cos(w);
        double a0 = 1 + alpha;
        double b0 = (1 - cos) / 2 / a0, b1 = (1 - cos) / a0, b2 = b0;
        double a1 = -2 * cos / a0, a2 = (1 - alpha) / a0;

        double x1 = 0, x2 = 0, y1 = 0, y2 = 0, sum = 0;
        for (int i = 0; i < x.Length; i++)
        {
            double y = b0 * x[i] + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1;
            x1 = x[i];
            y2 = y1;
            y1 = y;
            x[i] = y;
            sum += y * y;
        }

        double rms = Math.Sqrt(sum / Math.Max(1, x.Length));
        if (rms > 1e-12)
        {
            double gain = Math.Sqrt(1.0 / 3) / rms;
            for (int i = 0; i < x.Length; i++)
                x[i] *= gain;
        }
    }

    /// <summary>One sample of a band-limited-ish oscillator; square and saw use PolyBLEP to tame aliasing.</summary>
    private static double Oscillator(Waveform waveform, double phase, double step) => waveform switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        Waveform.Triangle => 1 - 4 * Math.Abs(Wrap(phase + 0.25) - 0.5),
        Waveform.Square => (phase < 0.5 ? 1 : -1) + PolyBlep(phase, step) - PolyBlep(Wrap(phase + 0.5), step),
        Waveform.Saw => 2 * phase - 1 - PolyBlep(phase, step),
        _ => 0,
    };

    private static double Wrap(double x) => x - Math.Floor(x);

    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
            return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }

        return 0;
    }

    private static float[] Finish(double[] mix, SoundRecipe recipe, int sampleRate)
    {
        int n = mix.Length;
        if (!recipe.Loop)
        {
            int fade = Math.Min(n / 2, (int)Math.Ceiling(EdgeFade * sampleRate));
            for (int i = 0; i < fade; i++)
            {
                double k = (double)i / fade;
                mix[i] *= k;
                mix[n - 1 - i] *= k;
            }
        }

        double peak = 0;
        for (int i = 0; i < n; i++)
        {
            mix[i] *= recipe.Volume;
            peak = Math.Max(peak, Math.Abs(mix[i]));
        }

        double scale = peak > Ceiling ? Ceiling / peak : 1;
        var samples = new float[n];
        for (int i = 0; i < n; i++)
            samples[i] = (float)Math.Clamp(mix[i] * scale, -Ceiling, Ceiling);
        return samples;
    }

    /// <summary>Mix buffer; a looping sound wraps whatever rings past its end back onto its start.</summary>
    private readonly struct Mix(double[] buffer, bool loop)
    {
        public void Add(int index, double value)
        {
            if (index < buffer.Length)
                buffer[index] += value;
            else if (loop)
                buffer[index % buffer.Length] += value;
        }
    }
}
