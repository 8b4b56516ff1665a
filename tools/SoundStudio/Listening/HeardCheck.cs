using System.Globalization;

namespace SoundStudio.Listening;

/// <summary>
/// Checks a recording of the game against its log. Every clip start the game logged (time, pitch, volume, fade) is
/// looked for at its time, once the recording's own start is found: the best-matching moment within a few
/// hundredths of a second, and there the level at which the clip is in the recording. The output device scales all
/// sounds alike, so that level, over the level logged, is about the same for every start that is heard, and near
/// nothing for one that is not.
/// </summary>
internal sealed class HeardCheck(Recording recording, IReadOnlyList<SoundStart> starts, string soundsFolder)
{
    /// <summary>A start counts as heard within this share of the device's usual level, found within <see cref="MAX_LAG_SECONDS"/>.</summary>
    public const double LEVEL_TOLERANCE = 0.6;
    public const double MAX_LAG_SECONDS = 0.05;

    private const float TEMPLATE_SECONDS = 0.4f;
    private const float MIN_ALIGN_SECONDS = 0.2f;
    private const int MAX_ALIGN_CLIPS = 8;
    private const int COARSE_FACTOR = 4;
    private const double AGREE_SECONDS = 0.025;
    private const double MAX_CLOCK_LEAD_SECONDS = 5;
    private const double SEARCH_SECONDS = 0.06;
    private const double STREAM_SEARCH_SECONDS = 0.3;
    private const double END_OF_RUN_SECONDS = 0.5;
    private const double STARTUP_SECONDS = 0.3;
    private const float SILENCE = 0.001f;
    private const float MAX_EFFECT_SECONDS = 5f;
    private const double MAX_START_DELAY_SECONDS = 20;
    private const double ALONE_SECONDS = 0.5;

    private readonly Dictionary<string, Recording> _clips = [];
    private readonly ClipMatcher _matcher = new(new Recording(Recording.Differenced(recording.Samples), recording.SampleRate));

    /// <summary>
    /// How one start was found: its best match score, its lag after the logged time, its level there, and whether it
    /// came before the output device was running (then it sounded as the device began).
    /// </summary>
    public sealed record Result(SoundStart Start, double Score, double LagSeconds, double Gain, bool WaitedForDevice);

    /// <summary>Seconds from the game's clock to the recording's.</summary>
    public double Offset { get; private set; }

    /// <summary>The device's usual level: the median, over starts with no other near them, of the level found over the level logged.</summary>
    public double DeviceGain { get; private set; }

    public List<Result> Run()
    {
        Offset = FindOffset();
        var results = new List<Result>();
        // The window closes right after the last start, cutting off what was still sounding.
        var end = starts[^1].Seconds - END_OF_RUN_SECONDS;
        // Sounds started before the output device is running wait for it and all begin as it begins.
        var deviceStart = FirstSound();
        foreach (var start in starts.Where(s => s.Volume > 0f && s.Seconds < end))
        {
            var expected = start.Seconds + Offset;
            var template = Template(start);
            // A streamed loop starts later than an effect: its first buffers are filled before it sounds.
            var search = Clip(start.Clip).Seconds > MAX_EFFECT_SECONDS ? STREAM_SEARCH_SECONDS : SEARCH_SECONDS;
            var waited = expected < deviceStart ? deviceStart - expected : 0;
            var (at, score) = _matcher.Find(template, expected - search, expected + waited + search + (waited > 0 ? STARTUP_SECONDS : 0));
            results.Add(new Result(start, score, at - expected - waited, _matcher.Gain(template, at), waited > 0));
        }
        // The level is measured where a sound plays alone, so that overlapping sounds cannot pull it.
        var alone = results.Where(r => !starts.Any(s => s != r.Start && Math.Abs(s.Seconds - r.Start.Seconds) < ALONE_SECONDS)).ToList();
        var gains = (alone.Count > 0 ? alone : results).Select(r => r.Gain).Order().ToList();
        DeviceGain = gains.Count > 0 ? gains[gains.Count / 2] : 0;
        return results;
    }

    public bool IsHeard(Result result) =>
        Math.Abs(result.Gain - DeviceGain) <= LEVEL_TOLERANCE * DeviceGain
        && Math.Abs(result.LagSeconds) <= MaxLag(result);

    private double MaxLag(Result result) =>
        (Clip(result.Start.Clip).Seconds > MAX_EFFECT_SECONDS ? STREAM_SEARCH_SECONDS : MAX_LAG_SECONDS)
        + (result.WaitedForDevice ? STARTUP_SECONDS : 0);

    public void Report(List<Result> results, TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"recording time = game time + {Offset:0.000} s; the device plays sounds at {DeviceGain:0.00} of their logged volume"));
        output.WriteLine("clip                 starts  heard  level found / usual (min, median, max)  median lag ms  median match");
        foreach (var group in results.GroupBy(r => r.Start.Clip))
        {
            var levels = group.Select(r => r.Gain / DeviceGain).Order().ToList();
            var lags = group.Select(r => r.LagSeconds * 1000).Order().ToList();
            var scores = group.Select(r => r.Score).Order().ToList();
            output.WriteLine(string.Create(c,
                $"{group.Key,-20} {group.Count(),6} {group.Count(IsHeard),6}   {levels[0],5:0.00} {levels[levels.Count / 2],6:0.00} {levels[^1],6:0.00}{"",22}{lags[lags.Count / 2],6:0}  {scores[scores.Count / 2],11:0.00}"));
        }
        foreach (var missed in results.Where(r => !IsHeard(r)))
        {
            output.WriteLine(string.Create(c,
                $"not heard: {missed.Start.Clip} at {missed.Start.Seconds:0.000} s (level {missed.Gain / DeviceGain:0.00} of usual, lag {missed.LagSeconds * 1000:0} ms)"));
        }
        output.WriteLine($"{results.Count(IsHeard)} of {results.Count} starts heard");
    }

    /// <summary>
    /// The first start of each effect is looked for on its own, first coarsely; the offset most of them agree on
    /// wins. One effect alone can mislead: a steady series of taps matches its own next tap as well as the right one,
    /// and a sound under a louder one matches poorly. The recorder starts before the game, but the game's clock may
    /// run ahead of it in its first frames, so the search also reaches a little before the logged time.
    /// </summary>
    private double FindOffset()
    {
        var rate = recording.SampleRate / COARSE_FACTOR;
        var coarse = new ClipMatcher(new Recording(Recording.Differenced(Recording.Averaged(recording.Samples, COARSE_FACTOR)), rate));
        var firsts = starts.Where(s => s.Volume > 0f && Clip(s.Clip).Seconds is >= MIN_ALIGN_SECONDS and <= MAX_EFFECT_SECONDS)
            .GroupBy(s => s.Clip).Select(g => g.First()).Take(MAX_ALIGN_CLIPS).ToList();
        if (firsts.Count == 0)
        {
            firsts = [starts[0]];
        }
        var offsets = new List<(double Offset, double Score)>();
        foreach (var start in firsts)
        {
            var template = Template(start);
            var rough = Recording.Differenced(Recording.Averaged(Clip(start.Clip).Resampled(recording.SampleRate, start.Pitch, TEMPLATE_SECONDS), COARSE_FACTOR));
            var (roughly, _) = coarse.Find(rough, start.Seconds - MAX_CLOCK_LEAD_SECONDS, start.Seconds + MAX_START_DELAY_SECONDS);
            var (at, score) = _matcher.Find(template, roughly - 0.01, roughly + 0.01);
            offsets.Add((at - start.Seconds, score));
        }
        return offsets.OrderByDescending(o => offsets.Count(other => Math.Abs(other.Offset - o.Offset) <= AGREE_SECONDS)).ThenByDescending(o => o.Score).First().Offset;
    }

    /// <summary>The clip as the game's voice played it: at its pitch and volume, rising over its fade-in.</summary>
    private float[] Template(SoundStart start)
    {
        var samples = Clip(start.Clip).Resampled(recording.SampleRate, start.Pitch, TEMPLATE_SECONDS);
        var fade = start.FadeInSeconds * recording.SampleRate;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= start.Volume * (fade > 0 ? Math.Min(1f, i / fade) : 1f);
        }
        return Recording.Differenced(samples);
    }

    /// <summary>Seconds into the recording of its first sample above silence.</summary>
    private double FirstSound()
    {
        var index = Array.FindIndex(recording.Samples, x => MathF.Abs(x) > SILENCE);
        return index < 0 ? 0 : (double)index / recording.SampleRate;
    }

    private Recording Clip(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            clip = Recording.Read(Path.Combine(soundsFolder, name + ".wav"));
            _clips[name] = clip;
        }
        return clip;
    }
}
