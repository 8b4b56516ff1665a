/*
 * Lists the wave shapes, four periodic and one noise.
 */
namespace SoundStudio.Synthesis;

internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
