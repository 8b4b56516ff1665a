/*
 * Names the responses BiquadFilter can take; recipe keywords are parsed into them.
 */
namespace SoundStudio.Synthesis;

internal enum FilterKind
{
    Lowpass,
    Highpass,
    Bandpass,
}
