/*
 * Turns recipe files into WAV files, or compares a game recording with the game's log when the
 * first word is "heard". Run gathers the recipe paths, renders each in memory, then writes the
 * bytes or, with --check, compares them with the file on disk. Heard reads the log and the
 * recording and leaves the matching to HeardCheck. Both return the exit code: 0 for success, 1 for
 * a failure, difference or unheard start, 2 for wrong usage.
 */
using SoundStudio.Recipes;
using SoundStudio.Rendering;

namespace SoundStudio;

/// <summary>
/// Renders the game's sounds from their recipes: `SoundStudio FOLDER|RECIPE...` writes NAME.wav beside every
/// NAME.sound (effects) and NAME.music (loops); `--check` only says which files differ from their recipes.
/// `SoundStudio heard RECORDING.wav GAMELOG SOUNDSFOLDER` checks a recording of the game against its log.
/// </summary>
internal static class Program
{
    private static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (args.Count > 0 && args[0] == "heard")
        {
            return Heard(args, output, error);
        }
        var check = args.Contains("--check");
        var targets = args.Where(a => a != "--check").ToList();
        if (targets.Count == 0)
        {
            error.WriteLine("usage: SoundStudio [--check] FOLDER|RECIPE...  (renders NAME.sound and NAME.music into NAME.wav)");
            return 2;
        }
        // The whole list is built before anything is rendered, so one bad target ends the run with
        // no file written.
        var recipes = new List<string>();
        foreach (var target in targets)
        {
            if (Directory.Exists(target))
            {
                // Takes the folder's own files, not its subfolders', in ordinal order so the
                // output reads the same on each machine.
                recipes.AddRange(Directory.EnumerateFiles(target).Where(RecipeRenderer.IsRecipe).Order(StringComparer.Ordinal));
            }
            else if (File.Exists(target) && RecipeRenderer.IsRecipe(target))
            {
                recipes.Add(target);
            }
            else
            {
                error.WriteLine($"{target}: no such folder or recipe");
                return 2;
            }
        }
        var failed = 0;
        foreach (var recipe in recipes)
        {
            try
            {
                var wav = RecipeRenderer.Render(recipe);
                var outputPath = RecipeRenderer.OutputPath(recipe);
                // Skips 44 header bytes, counts two bytes a sample and reads the rate at byte 24:
                // 88244 bytes at 44100 Hz give 88200 / 2 / 44100 = 1.000 s.
                var seconds = (wav.Length - 44) / 2.0 / BitConverter.ToInt32(wav, 24);
                if (check)
                {
                    // A missing file counts as different. The comparison is byte for byte, so a
                    // rendering change that alters one sample shows up here.
                    var same = File.Exists(outputPath) && File.ReadAllBytes(outputPath).AsSpan().SequenceEqual(wav);
                    output.WriteLine($"{(same ? "same" : "DIFFERS")}  {outputPath}");
                    failed += same ? 0 : 1;
                    continue;
                }
                File.WriteAllBytes(outputPath, wav);
                output.WriteLine($"{outputPath}  {seconds:0.000} s");
            }
            catch (Exception e) when (e is RecipeException or InvalidOperationException or IOException)
            {
                // Only InvalidOperationException gets the recipe's path put in front; a
                // RecipeException message already names its source. The loop then goes on with the
                // next recipe.
                error.WriteLine(e is InvalidOperationException ? $"{recipe}: {e.Message}" : e.Message);
                failed++;
            }
        }
        return failed == 0 ? 0 : 1;
    }

    private static int Heard(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (args.Count != 4)
        {
            error.WriteLine("usage: SoundStudio heard RECORDING.wav GAMELOG SOUNDSFOLDER");
            return 2;
        }
        try
        {
            // ReadLines opens the log lazily, so it stays inside the try, where a missing file
            // becomes a message and exit code 1.
            var starts = Listening.SoundStart.ReadLastRun(File.ReadLines(args[2]));
            if (starts.Count == 0)
            {
                error.WriteLine($"{args[2]}: no sound starts logged (the game writes them at debug level to its log file)");
                return 1;
            }
            var check = new Listening.HeardCheck(Listening.Recording.Read(args[1]), starts, args[3]);
            // Run must come before Report and IsHeard, which use the offset and usual level it
            // sets.
            var results = check.Run();
            check.Report(results, output);
            return results.All(check.IsHeard) ? 0 : 1;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            error.WriteLine(e.Message);
            return 1;
        }
    }
}
