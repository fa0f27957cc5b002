/*
 * Selects how SoundRenderer computes a ToneLayer's samples; a member without its own case there
 * sounds as a sine.
 */
namespace Glimmora.Content.Sound;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}
