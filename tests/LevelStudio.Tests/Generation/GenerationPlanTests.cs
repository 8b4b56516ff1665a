using LevelStudio.Generation;

namespace LevelStudio.Tests.Generation;

public sealed class GenerationPlanTests
{
    [Fact]
    public void EachLineNamesALevelItsProfileAndItsSeed()
    {
        var plan = GenerationPlan.Parse("# the curve\n001 intro 1\n\n002 hard 17   # a wall level\n", "levels.plan");

        Assert.Equal([("001", "intro", 1), ("002", "hard", 17)], plan.Select(entry => (entry.Name, entry.Profile.Name, entry.Seed)));
    }

    [Theory]
    [InlineData("001 intro", "levels.plan:2: expected \"NNN PROFILE SEED\"")]
    [InlineData("001 brutal 1", "levels.plan:2: unknown profile \"brutal\"")]
    [InlineData("001 intro one", "levels.plan:2: seed \"one\" is not a whole number")]
    [InlineData("000 intro 1", "levels.plan:2: level 000 is planned twice")]
    public void AWrongLineIsReportedWithItsLineNumber(string line, string fault)
    {
        var error = Assert.Throws<FormatException>(() => GenerationPlan.Parse($"000 intro 1\n{line}\n", "levels.plan"));

        Assert.StartsWith(fault, error.Message, StringComparison.Ordinal);
    }
}
