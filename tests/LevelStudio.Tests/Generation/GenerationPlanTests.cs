/*
 * Checks how GenerationPlan.Parse turns plan text into entries with a name, a profile, a seed,
 * mechanics and an optional tutorial cell. The first tests compare parsed entries with expected
 * values, and the theory checks the message for each kind of wrong line. The second argument of
 * Parse is only text here: no file is read, and the name appears at the start of the error
 * messages.
 */
using Catalog;
using Engine.Core;
using LevelStudio.Generation;

namespace LevelStudio.Tests.Generation;

public sealed class GenerationPlanTests
{
    [Fact]
    public void EachLineNamesALevelItsProfileAndItsSeed()
    {
        // Comment lines, blank lines and the end of a line after # give no entry or word. The
        // first two entries name no label, so theirs comes from the profile.
        var plan = GenerationPlan.Parse("# the curve\n001 intro 1\n\n002 hard 17   # a wall level\n003 tight 5 SuperHard\n", "levels.plan");

        Assert.Equal(
            [("001", "intro", 1, DifficultyLevel.Normal), ("002", "hard", 17, DifficultyLevel.Hard), ("003", "tight", 5, DifficultyLevel.SuperHard)],
            plan.Select(entry => (entry.Name, entry.Profile.Name, entry.Seed, entry.Profile.Label)));
    }

    [Fact]
    public void MechanicWordsAddUpAndALabelMayStandAmongThem()
    {
        var entry = Assert.Single(GenerationPlan.Parse("041 gentle 3 mystery=2 Hard key=1\n", "levels.plan"));

        Assert.Equal(DifficultyLevel.Hard, entry.Profile.Label);
        // Comparing the whole value also shows that the mechanics not named in the line kept their
        // defaults.
        Assert.Equal(new PlannedMechanics(Mystery: 2, Key: 1), entry.Mechanics);
        Assert.Equal("mystery=2 key=1", entry.Mechanics.ToString());
        Assert.True(GenerationPlan.Parse("001 intro 1\n", "levels.plan")[0].Mechanics.IsNone);
    }

    [Fact]
    public void ATutorialWordNamesTheCellOfTheFirstTimeHand()
    {
        var plan = GenerationPlan.Parse("041 gentle 1 mystery=2 tutorial=3,4\n042 gentle 2\n", "levels.plan");

        // A line without the word gives null and not cell (0, 0), which would be a real cell.
        Assert.Equal([new Vector2Int(3, 4), null], plan.Select(entry => entry.TutorialCell));
        // The tutorial word has the same NAME=VALUE form as a mechanic but must not be counted as
        // one.
        Assert.Equal(new PlannedMechanics(Mystery: 2), plan[0].Mechanics);
    }

    [Theory]
    [InlineData("001 intro", "levels.plan:2: expected \"NNN PROFILE SEED [LABEL] [MECHANIC=COUNT...] [tutorial=X,Y]\"")]
    [InlineData("001 intro 1 Brutal", "levels.plan:2: \"Brutal\" is neither a label (Normal, Hard, SuperHard) nor MECHANIC=COUNT")]
    [InlineData("001 intro 1 2", "levels.plan:2: \"2\" is neither a label")]
    [InlineData("001 intro 1 bomb=2", "levels.plan:2: \"bomb=2\" is neither a label")]
    [InlineData("001 intro 1 ice=-1", "levels.plan:2: \"ice=-1\" is neither a label")]
    [InlineData("001 intro 1 tutorial=1", "levels.plan:2: \"tutorial=1\" is not tutorial=X,Y")]
    [InlineData("001 intro 1 tutorial=-1,2", "levels.plan:2: \"tutorial=-1,2\" is not tutorial=X,Y")]
    [InlineData("001 brutal 1", "levels.plan:2: unknown profile \"brutal\"")]
    [InlineData("001 intro one", "levels.plan:2: seed \"one\" is not a whole number")]
    [InlineData("000 intro 1", "levels.plan:2: level 000 is planned twice")]
    public void AWrongLineIsReportedWithItsLineNumber(string line, string fault)
    {
        // A valid line goes first, so the tested line is number 2 in the messages, and the case
        // that plans 000 again becomes a duplicate.
        var error = Assert.Throws<FormatException>(() => GenerationPlan.Parse($"000 intro 1\n{line}\n", "levels.plan"));

        Assert.StartsWith(fault, error.Message, StringComparison.Ordinal);
    }
}
