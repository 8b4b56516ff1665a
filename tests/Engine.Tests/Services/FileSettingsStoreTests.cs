/*
 * Checks that settings survive restarts, crashes, damaged files and blocked saves. Stores made by
 * Open share one temporary folder and one clock, so opening another store stands for restarting
 * the program. A flush writes the settings file and keeps the previous one as ".bak"; opening
 * moves what it can't read aside and falls back to that backup. DamageFile and Place prepare the
 * bad files, and captured log lines show what was reported.
 */
using System.Text;
using Engine.Diagnostics;
using Engine.Services;

namespace Engine.Tests.Services;

public sealed class FileSettingsStoreTests : IDisposable
{
    private readonly TemporaryFolder _temp = new();
    private readonly DataFolder _folder;
    /// <summary>
    /// Never advanced here, so the time suffix of set-aside files is known, and two failures of the
    /// same file ask for the same name.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTimeOffset(2025, 3, 14, 15, 9, 26, TimeSpan.Zero));

    public FileSettingsStoreTests() => _folder = new DataFolder(_temp.FullPath);

    public void Dispose() => _temp.Dispose();

    public enum Damage
    {
        Truncated,
        Garbage,
        ChecksumMismatch,
        WrongType,
        InvalidUtf8Key,
        LoneSurrogateEscape,
    }

    public enum Intruder
    {
        Folder,
        NamedPipe,
        LinkToEndlessDevice,
    }

    /// <summary>
    /// Crosses three file names with three intruders, nine cases in all.
    /// </summary>
    public static TheoryData<string, Intruder> IntruderCases()
    {
        var cases = new TheoryData<string, Intruder>();
        foreach (var name in (string[])[FileSettingsStore.FILE_NAME, FileSettingsStore.FILE_NAME + ".bak", FileSettingsStore.FILE_NAME + ".tmp"])
        {
            foreach (var intruder in Enum.GetValues<Intruder>())
            {
                cases.Add(name, intruder);
            }
        }
        return cases;
    }

    /// <summary>
    /// Runs each damage with and without a backup, twelve cases in all.
    /// </summary>
    public static TheoryData<Damage, bool> DamageCases()
    {
        var cases = new TheoryData<Damage, bool>();
        foreach (var damage in Enum.GetValues<Damage>())
        {
            cases.Add(damage, true);
            cases.Add(damage, false);
        }
        return cases;
    }

    [Fact]
    public void ValuesSurviveFlushAndRestartWithTheirTypes()
    {
        // Includes values that text formats easily lose: negative zero, the smallest positive
        // float, NaN and the infinities.
        float[] floats = [0.1f, -0f, float.Epsilon, float.MaxValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        var store = Open();
        store.SetInt("Level", 42);
        store.SetInt("Min", int.MinValue);
        for (var i = 0; i < floats.Length; i++)
        {
            store.SetFloat($"f{i}", floats[i]);
        }
        store.SetString("Name", "Zoë \"quoted\" \n 雪");
        store.SetString("Empty", "");
        // Text that looks like the store's own JSON must come back as plain text and not be taken
        // for an entry.
        store.SetString("Json", "{\"ints\":{\"Level\":1}}");
        store.Flush();

        var reopened = Open();

        Assert.Equal(42, reopened.GetInt("Level"));
        Assert.Equal(int.MinValue, reopened.GetInt("Min"));
        for (var i = 0; i < floats.Length; i++)
        {
            // Compares bits because == would treat -0 and 0 as equal, and NaN as unequal to
            // itself.
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat($"f{i}")));
        }
        Assert.Equal("Zoë \"quoted\" \n 雪", reopened.GetString("Name"));
        Assert.True(reopened.HasKey("Empty"));
        Assert.Equal("{\"ints\":{\"Level\":1}}", reopened.GetString("Json"));
        // An int stays an int: read as another type it gives the fallback.
        Assert.Equal(-1f, reopened.GetFloat("Level", -1f));
        Assert.Equal("none", reopened.GetString("Level", "none"));
        Assert.Empty(reopened.SetAsidePaths);
    }

    [Fact]
    public void CrashBetweenFlushesLosesOnlyTheUnflushedWrites()
    {
        var store = Open();
        store.SetInt("Level", 3);
        store.SetString("Keep", "yes");
        store.Flush();
        store.SetInt("Level", 4);
        store.SetInt("Coins", 100);
        store.DeleteKey("Keep");
        // The process dies here: the store is dropped without a flush.

        var reopened = Open();

        Assert.Equal(3, reopened.GetInt("Level"));
        Assert.False(reopened.HasKey("Coins"));
        Assert.Equal("yes", reopened.GetString("Keep"));
    }

    [Fact]
    public void DeletesAreDurableOnceFlushed()
    {
        var store = Open();
        store.SetInt("A", 1);
        store.SetInt("B", 2);
        store.Flush();
        store.DeleteKey("A");
        store.Flush();
        // A new store reads from disk, so this proves that the delete was written and not just
        // remembered by the old store.
        Assert.False(Open().HasKey("A"));
        Assert.True(Open().HasKey("B"));

        store.DeleteAll();
        store.Flush();
        Assert.False(Open().HasKey("B"));
    }

    [Theory]
    [MemberData(nameof(DamageCases))]
    public void DamagedFileIsSetAsideReportedAndTheBackupUsed(Damage damage, bool withBackup)
    {
        var store = Open();
        // The second flush turns the first file into the backup, so 111 ends up in ".bak" and 222
        // in the file that gets damaged. Without the first flush there is no older value to return
        // to.
        if (withBackup)
        {
            store.SetInt("Level", 111);
            store.Flush();
        }
        store.SetInt("Level", 222);
        store.Flush();
        var damaged = DamageFile(File.ReadAllBytes(store.FilePath), damage);
        File.WriteAllBytes(store.FilePath, damaged);

        using var log = Log.Capture();
        var reopened = Open();

        var setAside = Assert.Single(reopened.SetAsidePaths);
        // The damaged bytes must be kept exactly, so that they can still be examined or rescued.
        Assert.Equal(damaged, File.ReadAllBytes(setAside));
        Assert.EndsWith("settings.json.failed-20250314-150926", setAside);
        Assert.Contains(log.Lines, l => l.StartsWith("[ERR][Settings] ", StringComparison.Ordinal)
            && l.Contains(store.FilePath, StringComparison.Ordinal));
        // With a backup the previous value 111 returns; without one the key is missing and GetInt
        // gives 0.
        Assert.Equal(withBackup ? 111 : 0, reopened.GetInt("Level"));
        Assert.Equal(withBackup, reopened.HasKey("Level"));
    }

    [Fact]
    public void DefaultsNeverOverwriteTheSetAsideFile()
    {
        // JSON cut off in the middle of an entry, with no backup beside it, so the store starts
        // empty.
        File.WriteAllText(_folder.PathOf(FileSettingsStore.FILE_NAME), "{\"ints\": {\"Level\": 9");
        var original = File.ReadAllBytes(_folder.PathOf(FileSettingsStore.FILE_NAME));

        var store = Open();
        store.SetInt("Level", 1);
        store.Flush();
        // Two flushes, because the second also replaces the backup; neither may touch the
        // set-aside file.
        store.SetInt("Level", 2);
        store.Flush();

        var setAside = Assert.Single(store.SetAsidePaths);
        Assert.Equal(original, File.ReadAllBytes(setAside));
        var reopened = Open();
        Assert.Equal(2, reopened.GetInt("Level"));
        Assert.Empty(reopened.SetAsidePaths);
    }

    [Fact]
    public void EveryFailedFileIsKeptUnderItsOwnName()
    {
        var path = _folder.PathOf(FileSettingsStore.FILE_NAME);
        File.WriteAllText(path, "first");
        File.WriteAllText(path + ".bak", "backup");
        var first = Open();
        File.WriteAllText(path, "second");
        var second = Open();

        // The first opening sets aside both the file and its backup, the second only the new file,
        // which makes three. "first" and "second" fail under the same name at the same clock time,
        // so a name already taken must not be used again.
        string[] setAside = [.. first.SetAsidePaths, .. second.SetAsidePaths];
        Assert.Equal(3, setAside.Distinct().Count());
        Assert.Equal(["backup", "first", "second"], setAside.Select(File.ReadAllText).Order());
    }

    [Fact]
    public void FailedFlushKeepsTheValuesAndTheFileOnDiskAndIsReportedOnceWithItsCause()
    {
        var store = Open();
        store.SetInt("Level", 5);
        store.Flush();
        // A folder at the temporary file's path makes each flush fail. It is created after the
        // store is opened, because opening would move it away.
        var blocker = Directory.CreateDirectory(store.FilePath + ".tmp");
        using var log = Log.Capture();

        for (var level = 6; level <= 8; level++)
        {
            store.SetInt("Level", level);
            store.Flush();
        }

        // Three flushes fail for the same cause but give one line, so repeated saving doesn't
        // flood the log.
        var error = Assert.Single(log.Lines);
        Assert.StartsWith($"[ERR][Settings] {store.FilePath} could not be saved: {blocker.FullName} is a folder", error, StringComparison.Ordinal);
        Assert.True(store.HasUnflushedChanges);
        Assert.Equal(8, store.GetInt("Level"));
        // Opening the store again moves the folder out of the way.
        Assert.Equal(5, Open().GetInt("Level"));
        // Nothing was set since the failures: the store still holds 8 as unflushed, so a plain
        // flush is enough to save it.
        store.Flush();
        Assert.Equal($"[INFO][Settings] {store.FilePath} is saved again", log.Lines[^1]);
        Assert.Equal(8, Open().GetInt("Level"));
    }

    [Fact]
    public void AFileStartingWithAByteOrderMarkIsRead()
    {
        var store = Open();
        store.SetInt("Level", 12);
        store.Flush();
        // Puts the three bytes of the UTF-8 mark before an otherwise unchanged file, as some text
        // editors do.
        File.WriteAllBytes(store.FilePath, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(store.FilePath)]);

        var reopened = Open();

        Assert.Equal(12, reopened.GetInt("Level"));
        Assert.Empty(reopened.SetAsidePaths);
    }

    [Theory]
    [MemberData(nameof(IntruderCases))]
    public void SomethingElseInPlaceOfAFileIsSetAsideWithoutHangingAndSavingWorks(string name, Intruder intruder)
    {
        var store = Open();
        store.SetInt("Level", 4);
        store.Flush();
        store.Flush();
        var path = _folder.PathOf(name);
        // File.Delete does nothing when the file is missing, as ".tmp" is after a finished flush.
        File.Delete(path);
        Place(intruder, path);
        using var log = Log.Capture();

        var reopened = Open();
        reopened.SetInt("Level", 5);
        reopened.Flush();

        Assert.Contains(log.Lines, l => l.StartsWith($"[ERR][Settings] {path} ", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Equal(5, Open().GetInt("Level"));
        // Only the intruder is moved; the files beside it are left in use.
        Assert.Single(reopened.SetAsidePaths);
    }

    [Fact]
    public void FlushKeepsThePreviousFileAsBackup()
    {
        var store = Open();
        store.SetString("Save", "old");
        store.Flush();
        store.SetString("Save", "new");
        store.Flush();

        // With the main file gone, the value can only come from the backup, which is one flush
        // behind.
        File.Delete(store.FilePath);

        Assert.Equal("old", Open().GetString("Save"));
        Assert.False(File.Exists(store.FilePath + ".tmp"));
    }

    private FileSettingsStore Open() => new(_folder, _clock);

    /// <summary>
    /// Puts the intruder at a path that must be free, inside an existing folder.
    /// </summary>
    private static void Place(Intruder intruder, string path)
    {
        switch (intruder)
        {
            case Intruder.Folder:
                Directory.CreateDirectory(path);
                break;
            case Intruder.NamedPipe:
                // Opening a pipe for reading normally blocks until a writer appears, so a store
                // that simply opened it would hang. The exit code is checked so that a failed
                // setup isn't taken for a pass.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case Intruder.LinkToEndlessDevice:
                // Reading /dev/zero never reaches an end, so a store that read the whole file
                // would never return.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }
    }

    /// <summary>
    /// Returns a damaged copy of a saved file. The replacements match the store's exact layout,
    /// such as "Level": 222 with its space, and need a file whose only entry is Level, since one of
    /// them looks for an empty strings section.
    /// </summary>
    private static byte[] DamageFile(byte[] bytes, Damage damage)
    {
        var text = Encoding.UTF8.GetString(bytes);
        var damaged = damage switch
        {
            Damage.Truncated => text[..(text.Length / 2)],
            Damage.Garbage => "\u0001\u0002 not settings at all \u00ff",
            // A value changed on disk without its checksum.
            Damage.ChecksumMismatch => text.Replace("\"Level\": 222", "\"Level\": 223"),
            Damage.LoneSurrogateEscape => text.Replace("\"strings\": {}", "\"strings\": { \"Name\": \"\\uD800\" }"),
            // Well-formed JSON whose entry has the wrong kind of value.
            _ => text.Replace("\"Level\": 222", "\"Level\": \"222\""),
        };
        // Done on bytes, since a .NET string can't carry an invalid UTF-8 sequence through
        // encoding. The switch above also runs for this case, but its result isn't used.
        if (damage == Damage.InvalidUtf8Key)
        {
            // One flipped bit turns the key's 'L' (0x4C) into a byte that starts no UTF-8 character.
            var flipped = (byte[])bytes.Clone();
            // The + 1 steps over the opening quote. The index counts characters and serves as a
            // byte offset as long as the text before the key is ASCII. 0xCC must be followed by a
            // continuation byte, and the 'e' after it isn't one.
            flipped[Encoding.UTF8.GetString(bytes).IndexOf("\"Level\"", StringComparison.Ordinal) + 1] = 0xCC;
            return flipped;
        }
        // Replace returns the text unchanged when nothing matches, so a change in the file's
        // layout fails here instead of testing an undamaged file.
        Assert.NotEqual(text, damaged);
        return Encoding.UTF8.GetBytes(damaged);
    }
}
