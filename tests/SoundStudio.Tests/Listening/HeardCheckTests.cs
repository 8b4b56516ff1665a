/*
 * Checks that a recording can be matched against the game's log of sound starts. The first test
 * builds its own evidence: Effect renders two recipes to WAV files in a temporary folder, the test
 * mixes those samples into noise at known times and levels, and HeardCheck must recover the
 * lead-in, the device gain and which starts are present. The second test covers the other input,
 * reading starts out of log text with SoundStart.ReadLastRun.
 */
using SoundStudio.Listening;
using SoundStudio.Recipes;
using SoundStudio.Rendering;
using SoundStudio.Synthesis;

namespace SoundStudio.Tests.Listening;

public sealed class HeardCheckTests
{
    private const int RATE = 44100;

    [Fact]
    public void EveryLoggedStartMixedIntoOtherSoundsIsFoundAtItsTimeAndLevelAndAMissingOneIsNot()
    {
        var folder = Directory.CreateTempSubdirectory("heard-check");
        try
        {
            var ping = Effect(folder, "Ping", "layer sine\n  pitch 1650\n  fm 3.5 3 0\n  envelope 0.001 0 0.5 2.5\n");
            var hiss = Effect(folder, "Hiss", "layer noise\n  bandpass 2600 1900 0.8\n  grains 1100 0.0025\n  envelope 0.06 0.18 0.3 1.6\n");
            var noise = new NoiseSource(5);
            // A second of lead-in, as a recorder started before the game, and steady noise under everything.
            var mix = Enumerable.Range(0, RATE * 6).Select(_ => noise.NextSample() * 0.05f).ToArray();
            const double LEAD = 1.0;
            var logged = new List<SoundStart>
            {
                new("Ping", 0.5, 1f, 0.8f, 0f),
                new("Hiss", 1.2, 1.1f, 0.5f, 0f),
                new("Ping", 2.0, 1.15f, 0.8f, 0f),
                new("Hiss", 3.0, 0.9f, 0.5f, 0f),
                new("Ping", 3.9, 1f, 0.8f, 0f),
            };
            // Only the first four starts are mixed in, so the Ping logged at 3.9 s has nothing but
            // noise at its place, 4.9 s into the recording.
            foreach (var start in logged.Take(4))
            {
                var clip = new Recording(start.Clip == "Ping" ? ping : hiss, RATE).Resampled(RATE, start.Pitch, float.MaxValue);
                // Logged times count from the game's start and the mix from the recorder's, so 0.5
                // s lands at sample (0.5 + 1.0) * 44100 = 66150. The latest clip starts at 4 s and
                // must end within the 6 s mix, or the index below runs past the array.
                var at = (int)((start.Seconds + LEAD) * RATE);
                for (var i = 0; i < clip.Length; i++)
                {
                    // The output device plays everything at 0.7 of its volume.
                    mix[at + i] += clip[i] * start.Volume * 0.7f;
                }
            }
            // The last logged start never reached the recording; a start after it closes the run.
            logged.Add(new SoundStart("Ping", 4.8, 1f, 0.8f, 0f));

            var check = new HeardCheck(new Recording(mix, RATE), logged, folder.FullName);
            var results = check.Run();

            Assert.Equal(LEAD, check.Offset, 3);
            Assert.Equal(0.7, check.DeviceGain, 1);
            // Six starts are logged but five results are expected: the start at 4.8 s only closes
            // the run and gets no verdict of its own.
            Assert.Equal([true, true, true, true, false], results.Select(check.IsHeard));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void StartsAreReadFromTheLastRunOfAGameLog()
    {
        // The second "data folder" line begins the last run, so the Tap at 1.000 s before it must
        // be dropped. The Haptics line is no sound start, and a start without "fading in" reads as
        // a fade of 0.
        string[] log =
        [
            "2026-12-30 06:20:09 [INFO][Host] data folder /tmp/a, content /c",
            "2026-12-30 06:20:10 [DEBUG][Sound] Tap starts at 1.000 s, pitch 1.000000, volume 0.900",
            "2026-12-30 06:21:09 [INFO][Host] data folder /tmp/a, content /c",
            "2026-12-30 06:21:10 [DEBUG][Sound] BackgroundMusic starts at 0.949 s, pitch 1.000000, volume 1.000, fading in 0.2 s",
            "2026-12-30 06:21:11 [DEBUG][Haptics] LightImpact: 20 ms at 0.35",
            "2026-12-30 06:21:11 [DEBUG][Sound] Tap starts at 1.789 s, pitch 1.150000, volume 0.900",
        ];

        var starts = SoundStart.ReadLastRun(log);

        Assert.Equal(
            [new SoundStart("BackgroundMusic", 0.949, 1f, 1f, 0.2f), new SoundStart("Tap", 1.789, 1.15f, 0.9f, 0f)],
            starts);
    }

    /// <summary>
    /// The file name must equal the clip name in the logged starts, since HeardCheck is given only
    /// those names and this folder.
    /// </summary>
    private static float[] Effect(DirectoryInfo folder, string name, string recipe)
    {
        var samples = EffectRenderer.Render(RecipeParser.ParseEffect(name + ".sound", recipe));
        File.WriteAllBytes(Path.Combine(folder.FullName, name + ".wav"), WavWriter.Encode(samples, RATE));
        // What the file holds, rounded to 16 bits as the game reads it.
        return Recording.Read(Path.Combine(folder.FullName, name + ".wav")).Samples;
    }
}
