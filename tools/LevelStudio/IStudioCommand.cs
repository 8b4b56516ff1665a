namespace LevelStudio;

/// <summary>One command of the tool: `LevelStudio NAME ARGUMENTS...`.</summary>
internal interface IStudioCommand
{
    string Name { get; }

    /// <summary>Arguments as the usage text shows them ("PATH --from COLOR --to COLOR").</summary>
    string Usage { get; }

    string Summary { get; }

    /// <summary>Runs the command; returns the exit status (0 success, 1 a level failed, 2 bad arguments).</summary>
    int Run(StudioArguments arguments, Studio studio);
}
