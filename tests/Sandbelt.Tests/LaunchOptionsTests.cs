/*
 * Pins how LaunchOptions.Parse turns command line words into options. The first tests give valid
 * words and check the parsed values, including that options left out stay unset. The theory gives
 * wrong or contradictory command lines and checks the whole message of the LaunchOptionsException.
 * Together they cover three stages a change can break: recognising an option, reading its value,
 * and checking that the options fit together.
 */
namespace Sandbelt.Tests;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        // Seed and clock offset take negative numbers, so a word starting with a single dash still
        // counts as a value here.
        var options = LaunchOptions.Parse(
            ["--headless", "--frames", "30", "--data-dir", "/tmp/d", "--seed", "-7", "--content", "c", "--stats", "--autoplay", "3", "--clock-offset", "-86400"]);

        Assert.True(options.Headless);
        Assert.Equal(30, options.Frames);
        Assert.Equal(3, options.Autoplay);
        Assert.Equal("/tmp/d", options.DataDir);
        Assert.Equal(-7, options.Seed);
        Assert.Equal(-86_400, options.ClockOffset);
        Assert.Equal("c", options.ContentDir);
        Assert.True(options.Stats);
    }

    [Fact]
    public void ReadsTheRewardsToGrant()
    {
        // The list arrives as one argument with a space after the comma, and that space must not
        // end up in the second type's name. The theory below could not hold this case, as it
        // splits its command lines at spaces.
        var options = LaunchOptions.Parse(["--reward", "Coins=500, InfiniteLives=5400"]);

        // RewardData takes the amount first, the reverse of the TYPE=AMOUNT order on the command
        // line.
        Assert.Equal([new Rewards.RewardData(500, "Coins"), new Rewards.RewardData(5400, "InfiniteLives")], options.Reward);
    }

    [Fact]
    public void ReadsTheWindowOptions()
    {
        // The screenshot goes with a window and with 12 frames, which keeps both rules that the
        // theory checks for it: no --headless, and at least one frame.
        var options = LaunchOptions.Parse(["--window", "1280x720", "--screenshot", "shot.png", "--frames", "12", "--level", "3", "--demo-taps", "--open-view", "InGameSettingsView"]);

        Assert.False(options.Headless);
        Assert.Equal((1280, 720), options.WindowSize);
        Assert.Equal("shot.png", options.ScreenshotPath);
        Assert.Equal(12, options.Frames);
        Assert.Equal(3, options.Level);
        Assert.True(options.DemoTaps);
        Assert.Equal("InGameSettingsView", options.OpenView);
    }

    [Fact]
    public void LeavesUnsetOptionsUnset()
    {
        var options = LaunchOptions.Parse([]);

        // Switches default to false, but options with a value default to null, so a caller can
        // tell "not given" from a given 0, as in --frames 0.
        Assert.False(options.Headless);
        Assert.Null(options.Frames);
        Assert.Null(options.Autoplay);
        Assert.Null(options.DataDir);
        Assert.Null(options.Seed);
        Assert.Null(options.WindowSize);
        Assert.Null(options.ScreenshotPath);
        Assert.False(options.DemoTaps);
    }

    /// <summary>
    /// A following word that starts with two dashes is not taken as a value: "--data-dir
    /// --headless" reports a missing value, while "--frames -1" reads -1 and then refuses it as
    /// below 0. Options that exclude each other are refused in either order, as --headless comes
    /// first in one row and last in another. Frames may be 0 by itself, but not together with a
    /// screenshot.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("headless", "unknown option 'headless'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames -1", "--frames needs a whole number of 0 or more, not '-1'")]
    [InlineData("--frames ten", "--frames needs a whole number of 0 or more, not 'ten'")]
    [InlineData("--seed 1.5", "--seed needs a whole number, not '1.5'")]
    [InlineData("--reward Coins", "--reward needs TYPE=AMOUNT[,TYPE=AMOUNT...] with whole amounts, such as Coins=500, not 'Coins'")]
    [InlineData("--reward Coins=-5", "--reward needs TYPE=AMOUNT[,TYPE=AMOUNT...] with whole amounts, such as Coins=500, not 'Coins=-5'")]
    [InlineData("--data-dir --headless", "--data-dir needs a value")]
    [InlineData("--window 540", "--window needs WIDTHxHEIGHT with sides from 1 to 16384, such as 540x960, not '540'")]
    [InlineData("--window 0x960", "--window needs WIDTHxHEIGHT with sides from 1 to 16384, such as 540x960, not '0x960'")]
    [InlineData("--window -540x960", "--window needs WIDTHxHEIGHT with sides from 1 to 16384, such as 540x960, not '-540x960'")]
    [InlineData("--window 99999x960", "--window needs WIDTHxHEIGHT with sides from 1 to 16384, such as 540x960, not '99999x960'")]
    [InlineData("--screenshot", "--screenshot needs a value")]
    [InlineData("--headless --autoplay two", "--autoplay needs a whole number of 0 or more, not 'two'")]
    [InlineData("--level 0", "--level needs a whole number of 1 or more, not '0'")]
    [InlineData("--open-view ShopView", "--open-view knows InGameSettingsView, GlobalView, LevelDifficultyView, InvertedAlpha, LevelCompleteView, LevelFailView, OutOfSlotsView, ExtraSlotView, LoseLifeView, SettingsView, NoInternetView, RewardedAdWindow, RefillLivesView, UnlockMechanicView, GetBoosterView, UnlockBoosterView, BoosterOverlayView, not 'ShopView'")]
    [InlineData("--headless --screenshot shot.png", "--screenshot needs the window; it cannot be used with --headless")]
    [InlineData("--window 540x960 --headless", "--window sizes the window; it cannot be used with --headless")]
    [InlineData("--frames 0 --screenshot shot.png", "--screenshot is taken after the last frame, so it needs --frames 1 or more")]
    public void RejectsWhatItCannotUnderstand(string commandLine, string message)
    {
        var error = Assert.Throws<LaunchOptionsException>(() => LaunchOptions.Parse(commandLine.Split(' ')));

        // The whole text must match, so rewording a message, or adding a view to those --open-view
        // knows, means changing the row here too.
        Assert.Equal(message, error.Message);
    }
}
