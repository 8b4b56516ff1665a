using Engine.Core;
using Engine.Hosting;

namespace Sandbelt;

internal static class Program
{
    private static int Main(string[] args)
    {
        var frames = 600;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--frames" && i + 1 < args.Length && int.TryParse(args[i + 1], out var n))
            {
                frames = n;
            }
        }
        var world = new World();
        world.Scenes.Register(0, "Boot", _ => { });
        world.Scenes.LoadSceneAsync(0, Engine.Scenes.LoadSceneMode.Single);
        var host = new HeadlessHost(world);
        host.RunFrames(frames);
        world.Quit();
        return 0;
    }
}
