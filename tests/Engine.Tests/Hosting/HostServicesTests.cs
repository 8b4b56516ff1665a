/*
 * Installs the host services into a world, uses settings and log, then reads the results back from
 * disk. The temporary folder belongs to the test instance, and xUnit calls Dispose on it after the
 * test.
 */
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Services;

namespace Engine.Tests.Hosting;

public sealed class HostServicesTests : IDisposable
{
    private readonly TemporaryFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void InstallsTheServicesAndFlushesTheSettingsAtQuit()
    {
        var world = new World();
        var folder = new DataFolder(_temp.PathOf("data"));
        var content = new ContentLibrary(_temp.PathOf("content"));

        using (var services = HostServices.Install(world, folder, content, logToStandardError: false))
        {
            Assert.Same(folder, world.DataFolder);
            Assert.Same(content, world.Content);
            Assert.IsType<FileSettingsStore>(world.Settings);
            world.Settings.SetInt("Level", 7);
            Log.Info("while installed", "HostServicesTests");
            world.Quit();
        }
        // Logged once the using block has ended, to prove that disposing detaches the file sink
        // from the static log.
        Log.Info("after dispose", "HostServicesTests");

        // A second store on the same folder has to load the value from disk, so this can't pass on
        // what the first one holds in memory.
        Assert.Equal(7, new FileSettingsStore(folder).GetInt("Level"));
        var log = File.ReadAllText(folder.PathOf(FileLogSink.FILE_NAME));
        Assert.Contains("[INFO][HostServicesTests] while installed", log, StringComparison.Ordinal);
        Assert.DoesNotContain("after dispose", log, StringComparison.Ordinal);
    }
}
