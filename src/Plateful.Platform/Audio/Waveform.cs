/*
 * Picks SoundSynth's oscillator formula; an undefined value renders as silence.
 */
namespace Plateful.Platform;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
}
