using System.Globalization;

namespace LevelStudio.Generation;

/// <summary>How many of each board mechanic a generated level gets, as a plan writes them ("mystery=2 key=1").</summary>
internal sealed record PlannedMechanics(
    int Mystery = 0, int Ice = 0, int Rope = 0, int Switch = 0, int Stack = 0, int Pin = 0, int Key = 0, int Chest = 0)
{
    public static readonly PlannedMechanics None = new();

    public static readonly IReadOnlyList<string> Names = ["mystery", "ice", "rope", "switch", "stack", "pin", "key", "chest"];

    public bool IsNone => this == None;

    /// <summary>Reads one "NAME=COUNT" word on top of these counts; null when the word is not one.</summary>
    public PlannedMechanics? With(string word)
    {
        var parts = word.Split('=');
        if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) || count < 0)
        {
            return null;
        }
        return parts[0] switch
        {
            "mystery" => this with { Mystery = count },
            "ice" => this with { Ice = count },
            "rope" => this with { Rope = count },
            "switch" => this with { Switch = count },
            "stack" => this with { Stack = count },
            "pin" => this with { Pin = count },
            "key" => this with { Key = count },
            "chest" => this with { Chest = count },
            _ => null,
        };
    }

    public override string ToString()
    {
        var counts = new[] { Mystery, Ice, Rope, Switch, Stack, Pin, Key, Chest };
        return string.Join(" ", Names.Zip(counts).Where(pair => pair.Second > 0).Select(pair => $"{pair.First}={pair.Second}"));
    }
}
