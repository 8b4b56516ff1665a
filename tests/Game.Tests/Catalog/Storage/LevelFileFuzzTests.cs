/*
 * Feeds randomly damaged copies of one valid level file to the reader and accepts only two
 * outcomes: a level, or a content error naming that file. Each round asks Damage for a broken
 * text, parses it on a worker task under a time limit, runs the validation and builds a board if
 * no problem was found. The random sequence starts from a fixed seed, so a failing case number
 * leads to the same damage on the next run.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Catalog;
using Engine.Content;
using Game.Tests.Gameplay.Colors;
using Game.Tests.Gameplay.Obstacles;
using Gameplay;
using static Game.Tests.Catalog.LevelFixtures;

namespace Game.Tests.Catalog.Storage;

/// <summary>
/// Level files damaged at random, seeded: reading each one gives a level or a <see cref="ContentException"/> naming
/// the file, never another exception or a hang; a level that reads is checked without throwing, and one that passes
/// the checks is built on a board.
/// SANDBELT_FUZZ_CASES runs more cases than the suite's few hundred.
/// </summary>
public sealed partial class LevelFileFuzzTests : IDisposable
{
    private const int DEFAULT_CASES = 300;
    /// <summary>
    /// Changing the seed, the value list or the order of random calls gives different damage for
    /// every case number.
    /// </summary>
    private const int SEED = 17;
    private static readonly TimeSpan _perCase = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Replacement values around common limits: 2147483648 and -2147483649 lie one step outside a
    /// 32-bit integer, 1e309 exceeds a double, and 65536 * 65536 is 2^32, which no longer fits in
    /// 32 bits. The last two are a list of 5000 zeros and arrays nested 100 deep.
    /// </summary>
    private static readonly string[] _values =
    [
        "-1", "0", "1", "65536", "2147483647", "2147483648", "-2147483649", "1e309", "1.5", "\"\"", "\"\\uD800\"",
        "\"a\\uDC00\"", "null", "true", "[]", "{}", "[1]", "[65536,65536]", "[2147483647,2147483647]", "\"Basket\"",
        "\"../../etc/passwd\"", "\"001.png\"", "\"#FF0000\"", "\"\\u0000\"", "[" + string.Join(",", Enumerable.Repeat("0", 5000)) + "]",
        new string('[', 100) + new string(']', 100),
    ];

    private readonly TempFolder _folder = new();

    private static ColorAnalyzer Colors => ShippedPalette.Colors;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task NoDamagedLevelFileEscapesTheReaderOrHangsIt()
    {
        var path = Write(_folder.Path, Valid());
        var text = File.ReadAllText(path);
        var random = new Random(SEED);
        var cases = FuzzCases();
        var read = 0;
        for (var i = 0; i < cases; i++)
        {
            var (damage, broken) = Damage(text, random);
            // The work runs on its own task so that a hang can be timed out. WaitAsync then throws
            // and fails the test, but it does not stop the stuck task.
            var attempt = Task.Run(() =>
            {
                try
                {
                    var level = LevelFile.Parse(broken, path);
                    if (level.FindProblems(Colors).Count == 0)
                    {
                        using var board = new ObstacleBoard();
                        board.Build(level);
                    }
                    return (Read: true, Error: (Exception?)null);
                }
                catch (ContentException e)
                {
                    // A content error counts as a proper refusal only if it names the damaged
                    // file; otherwise it is handed back as a failure.
                    return (Read: false, Error: e.FilePath == path ? null : e);
                }
                catch (Exception e)
                {
                    return (Read: false, Error: e);
                }
            });
            var (levelRead, error) = await attempt.WaitAsync(_perCase);

            Assert.True(error is null, $"case {i} ({damage}): {error}");
            read += levelRead ? 1 : 0;
        }
        // At least one case must be refused, or the damage never reached anything the reader
        // checks.
        Assert.True(read < cases, "every damaged level still read, so the test showed nothing");
    }

    /// <summary>
    /// NumberStyles.None accepts digits only, so a sign or a space in the variable falls back to
    /// the default, as does 0.
    /// </summary>
    private static int FuzzCases() =>
        int.TryParse(Environment.GetEnvironmentVariable("SANDBELT_FUZZ_CASES"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : DEFAULT_CASES;

    /// <summary>
    /// Two of the four draws swap a value, so about half the cases do that, a quarter flip a bit
    /// and a quarter drop a field. The first result is a short label for the failure message.
    /// </summary>
    private static (string Damage, string Text) Damage(string text, Random random)
    {
        switch (random.Next(4))
        {
            case 0:
            case 1:
                // A value of the file swapped for one a careless edit or a damaged disk could leave.
                var values = ValuePattern().Matches(text);
                // A property name that follows a comma fits the pattern too, so the swap can hit a
                // name as well as a value.
                var target = values[random.Next(values.Count)];
                var value = _values[random.Next(_values.Length)];
                return ($"{target.Value[..Math.Min(24, target.Value.Length)]} -> {value[..Math.Min(24, value.Length)]}",
                    string.Concat(text.AsSpan(0, target.Index), value, text.AsSpan(target.Index + target.Length)));
            case 2:
                var bytes = Encoding.UTF8.GetBytes(text);
                // Flips one bit of one byte. If that leaves invalid UTF-8, decoding puts a
                // replacement character there instead of throwing.
                bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return ("a bit flip", Encoding.UTF8.GetString(bytes));
            default:
                var field = FieldPattern().Matches(text);
                var name = field[random.Next(field.Count)];
                return ($"field {name.Value} removed", text.Remove(name.Index, name.Length));
        }
    }

    // Numbers, texts, booleans and null after a colon or in a list.
    [GeneratedRegex("""(?<=[:\[,]\s*)(-?\d+(\.\d+)?([eE][-+]?\d+)?|"(?:[^"\\]|\\.)*"|true|false|null)""")]
    private static partial Regex ValuePattern();

    /// <summary>
    /// Takes the trailing comma along with the field. Removing the last field of an object leaves
    /// the comma before it, so the result may be malformed JSON as well as lacking a field. Fields
    /// holding lists or objects are not matched.
    /// </summary>
    [GeneratedRegex(""""
        "[A-Za-z_]+":\s*(-?\d+(\.\d+)?|"[^"]*"|true|false|null),?
        """")]
    private static partial Regex FieldPattern();
}
