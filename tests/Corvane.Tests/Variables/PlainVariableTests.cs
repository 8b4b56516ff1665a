/*
 * Checks the variables that live in memory only, so no settings store is set up here. A variable
 * holds a current value and a separate default: SetValue and ApplyChange work on the first, and
 * the default replaces it on a reset or, if the flag says so, in OnEnable.
 */
using Corvane.Variables;
using VariableString = Corvane.Variables.String;

namespace Corvane.Tests.Variables;

public sealed class PlainVariableTests
{
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 9)]
    public void EnablingResetsToTheDefaultOnlyWithResetToDefaultOnPlay(bool reset, int expected)
    {
        var variable = new Int { DefaultValue = 4, ResetToDefaultOnPlay = reset };
        // A value that differs from the default shows which one survives: 4 after a reset, 9
        // without.
        variable.SetValue(9);

        variable.OnEnable();

        Assert.Equal(expected, (int)variable);
    }

    [Fact]
    public void IntChangesAddAndCopyFromOtherVariables()
    {
        var variable = new Int { DefaultValue = 2 };
        var other = new Int();
        other.SetValue(5);

        variable.SetValue(other);
        variable.ApplyChange(3);
        // Copying 5, adding 3 and then adding the other variable's 5 gives 13.
        variable.ApplyChange(other);
        Assert.Equal(13, variable.GetValue());

        variable.SetDefaultValue(other);
        variable.ResetToDefaultValue();
        Assert.Equal(5, variable.GetValue());
        Assert.Equal("5", variable.ToString());
    }

    [Fact]
    public void FloatAndStringApplyChangeAddsAndAppends()
    {
        var amount = new Float();
        amount.SetValue(1.5f);
        amount.ApplyChange(0.25f);
        var text = new VariableString { DefaultValue = "x" };
        text.SetValue("ab");
        text.ApplyChange("cd");

        Assert.Equal(1.75f, amount.GetValue());
        Assert.Equal("abcd", (string)text);
        text.ResetToDefault();
        Assert.Equal("x", text.GetValue());
    }

    [Fact]
    public void ArrayAddsOnlyNewElementsAndClearsWhenEnabled()
    {
        var list = new ArrayInt();

        Assert.True(list.Add(3));
        Assert.False(list.Add(3));
        // The list goes from [3] to [7, 3], so the refused second 3 has left no trace in the
        // count.
        list.InsertAtIndex(0, 7);
        Assert.Equal(2, list.Count);
        Assert.Equal(7, list[0]);
        Assert.True(list.Remove(3));
        Assert.False(list.Remove(3));

        list.OnEnable();
        Assert.Equal(0, list.Count);
    }
}
