// The tool's log goes to sinks shared by the whole process: commands run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace LevelStudio.Tests;

/// <summary>Runs the tool in-process on a copy of the hand-made fixture levels 001 to 003.</summary>
internal sealed class StudioRun : IDisposable
{
    public StudioRun()
    {
        Folder = Directory.CreateTempSubdirectory("sandbelt-studio-").FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Fixtures", "levels")))
        {
            File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
        }
    }

    public string Folder { get; }

    public static string Config => Path.Combine(AppContext.BaseDirectory, "content", "config", "ColorConfig.json");

    public string Level(string name) => Path.Combine(Folder, name + ".level.json");

    public (int Status, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var status = Program.Run(["--config", Config, .. args], output, error);
        return (status, output.ToString(), error.ToString());
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
