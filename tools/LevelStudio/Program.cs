namespace LevelStudio;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: LevelStudio COMMAND ...");
        return args.Length == 0 ? 2 : 2;
    }
}
