/*
 * Opens a few hundred randomly damaged settings files and expects the saved values back from each.
 * SavedFile writes one good file; for each case Damage spoils a copy, which is placed beside an
 * intact backup in a folder of its own. The store is opened under a time limit, and Same compares
 * its values with the saved ones. One seeded generator drives the cases in order, so a failing
 * case number can be repeated and a longer run begins with the same cases.
 */
using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Engine.Services;

namespace Engine.Tests.Services;

/// <summary>
/// Settings files damaged at random, seeded: each one either reads back exactly what was saved or is set aside,
/// and none throws, hangs or loses the backup. SANDBELT_FUZZ_CASES runs more cases than the suite's few hundred.
/// </summary>
public sealed class SettingsFileFuzzTests : IDisposable
{
    private const int DEFAULT_CASES = 300;
    private const int SEED = 17;
    /// <summary>
    /// Limit for opening one store; beyond it WaitAsync throws and the test fails.
    /// </summary>
    private static readonly TimeSpan _perCase = TimeSpan.FromSeconds(10);

    private readonly TemporaryFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public async Task NoDamagedSettingsFileCrashesHangsOrIsReadAsSomethingElse()
    {
        var random = new Random(SEED);
        var (original, saved) = SavedFile();
        var cases = FuzzCases();
        var accepted = 0;
        for (var i = 0; i < cases; i++)
        {
            var (damage, bytes) = Damage(saved, random);
            var folder = _temp.PathOf($"case{i}");
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, FileSettingsStore.FILE_NAME), bytes);
            // The backup is always intact, so whatever happens to the main file there is a right
            // answer to compare with.
            File.WriteAllBytes(Path.Combine(folder, FileSettingsStore.FILE_NAME + ".bak"), saved);

            // Runs on another thread because a store stuck in a read can't be interrupted; the
            // test only stops waiting for it.
            var open = Task.Run(() =>
            {
                using var log = Log.Capture();
                return new FileSettingsStore(new DataFolder(folder));
            });
            var store = await open.WaitAsync(_perCase);

            // Damaged or not, the values are the saved ones: read from the file when it is still whole, else from
            // the backup after the file was set aside.
            Assert.True(Same(original, store), $"case {i} ({damage}) read other values");
            // Nothing set aside means the damaged file itself was accepted and still gave the
            // right values, which harmless damage can do.
            if (store.SetAsidePaths.Count == 0)
            {
                accepted++;
            }
            Directory.Delete(folder, recursive: true);
        }
        Assert.True(accepted < cases, "no case was damaged enough to be set aside, so the test showed nothing");
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "-5", " 5" and "abc" fail to parse. Those, an unset
    /// variable, a number too large for int and "0" all give the default of 300.
    /// </summary>
    private static int FuzzCases() =>
        int.TryParse(Environment.GetEnvironmentVariable("SANDBELT_FUZZ_CASES"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : DEFAULT_CASES;

    private (Dictionary<string, object> Values, byte[] Bytes) SavedFile()
    {
        var folder = new DataFolder(_temp.PathOf("original"));
        var store = new FileSettingsStore(folder);
        var values = new Dictionary<string, object>
        {
            ["Level"] = 37,
            ["Coin"] = 1250,
            ["MusicEnabled"] = 1,
            ["TotalAdRevenue"] = 0.125f,
            ["ApplicationUserStateData"] = "{\"day\":3,\"name\":\"Zoë ➜ 沙\"}",
            ["ServerTimeSystem"] = "",
        };
        // The boxed type of each value picks the setter, so a value of another type would be left
        // out without an error.
        foreach (var (key, value) in values)
        {
            switch (value)
            {
                case int i:
                    store.SetInt(key, i);
                    break;
                case float f:
                    store.SetFloat(key, f);
                    break;
                case string s:
                    store.SetString(key, s);
                    break;
            }
        }
        store.Flush();
        return (values, File.ReadAllBytes(store.FilePath));
    }

    /// <summary>
    /// Each fallback differs from the saved value, such as ~37 = -38 for 37, so an entry that is
    /// present but has the wrong type can't pass as equal.
    /// </summary>
    private static bool Same(Dictionary<string, object> values, FileSettingsStore store) =>
        values.All(e => e.Value switch
        {
            int i => store.HasKey(e.Key) && store.GetInt(e.Key, ~i) == i,
            float f => store.HasKey(e.Key) && store.GetFloat(e.Key, float.NaN).Equals(f),
            _ => store.HasKey(e.Key) && store.GetString(e.Key, "\0") == (string)e.Value,
        });

    /// <summary>
    /// Fragments that strain a JSON reader: lone surrogate escapes, stray punctuation, numbers just
    /// outside the int range, a duplicate key and nesting 2000 levels deep.
    /// </summary>
    private static readonly string[] _insertions =
    [
        "\\uD800", "\\uDC00\\uD800", "\uFEFF", "\"", "\\", "{", "}", "[", "]", ",", ":", "null", "1e400", "-2147483649",
        "2147483648", "NaN", "\"Level\": 1,", new string('[', 2000), "\u0000", "\u00ff",
    ];

    /// <summary>
    /// Works on a clone, because the caller writes the saved bytes as the backup and reuses them
    /// for later cases. The text names the damage in failure messages.
    /// </summary>
    private static (string Damage, byte[] Bytes) Damage(byte[] saved, Random random)
    {
        var bytes = (byte[])saved.Clone();
        switch (random.Next(6))
        {
            case 0:
                var flips = random.Next(1, 4);
                for (var f = 0; f < flips; f++)
                {
                    // Flips one bit of one byte. Two flips can hit the same bit and cancel out,
                    // leaving the file whole.
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                }
                return ($"{flips} bit flips", bytes);
            case 1:
                // Keeps from 0 to Length - 1 bytes, so the file is always shorter and may be
                // empty.
                return ("cut short", bytes[..random.Next(bytes.Length)]);
            case 2:
                var at = random.Next(bytes.Length);
                var insertion = _insertions[random.Next(_insertions.Length)];
                // The position is a byte offset and may split a multi-byte character. The label is
                // cut to 12 characters to keep the long insertion out of messages.
                return ($"'{insertion[..Math.Min(12, insertion.Length)]}' inserted", [.. bytes[..at], .. Encoding.UTF8.GetBytes(insertion), .. bytes[at..]]);
            case 3:
                var from = random.Next(bytes.Length);
                var length = random.Next(1, 16);
                // Min stops the cut at the end: starting at the last byte, a length of 15 removes
                // just that byte.
                return ("bytes removed", [.. bytes[..from], .. bytes[Math.Min(bytes.Length, from + length)..]]);
            case 4:
                var junk = new byte[random.Next(1, 64)];
                random.NextBytes(junk);
                var where = random.Next(bytes.Length);
                // Moves the start back so the junk fits: 60 bytes aimed at 190 in a 200-byte file
                // begin at 140.
                junk.CopyTo(bytes, Math.Min(where, bytes.Length - junk.Length));
                return ("junk written over", bytes);
            default:
                var noise = new byte[random.Next(0, 512)];
                random.NextBytes(noise);
                return ("noise", noise);
        }
    }
}
