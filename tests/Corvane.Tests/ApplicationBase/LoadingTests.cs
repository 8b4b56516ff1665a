/*
 * Exercises the loading screen one frame at a time through the host. Progress values are set by
 * hand, the host is stepped, and the bar's text, the canvas alpha and the completion event are
 * read back. xUnit builds a new instance for each case, so the cases share no application state.
 */
using Corvane.ApplicationBase;

namespace Corvane.Tests.ApplicationBase;

public sealed class LoadingTests
{
    private readonly AppWorld _app = new();

    private LoadingProgressBar Bar => _app.Loading.LoadingBarImage;

    /// <summary>
    /// The label truncates instead of rounding: 0.999 reads 99%, so 100% appears only at a full
    /// bar. Values outside 0 to 1 are clamped first.
    /// </summary>
    [Theory]
    [InlineData(0.999f, 0.999f, "99%")]
    [InlineData(0.5f, 0.5f, "50%")]
    [InlineData(1f, 1f, "100%")]
    [InlineData(1.7f, 1f, "100%")]
    [InlineData(-0.3f, 0f, "0%")]
    public void TheBarIsClampedAndLabelledWithTheWholePercentReached(float value, float fill, string label)
    {
        Bar.SetFillAmount(value);

        Assert.Equal(fill, Bar.Slider.FillAmount);
        Assert.Equal(label, Bar.ProgressText.Value);
    }

    [Fact]
    public void LoadingCompletesInTheSeventhFrameOfHidingCountingTheFrameTheBarFills()
    {
        var completed = 0;
        _app.World.Events.Subscribe<LoadingCompletedEvent>(this, () => completed++);
        _app.Loading.Init();
        _app.Loading.SceneProgress = 1f;

        var frames = 0;
        // Alpha first drops in the frame that begins hiding, which counts as frame one; the limit
        // of 100 stops a screen that never hides from hanging the test.
        while (_app.Loading.CanvasGroup.Alpha == 1f && frames++ < 100)
        {
            _app.Host.Step();
        }
        // This frame the bar reached full and hiding began.
        Assert.Equal("100%", Bar.ProgressText.Value);
        for (var hidingFrame = 2; hidingFrame <= 6; hidingFrame++)
        {
            _app.Host.Step();
            Assert.Equal(0, completed);
            Assert.True(_app.Loading.IsShown);
        }
        _app.Host.Step();

        Assert.Equal(1, completed);
        Assert.False(_app.Loading.IsShown);
        Assert.False(_app.Loading.LogosContainer.ActiveSelf);
        _app.Host.RunFrames(5);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void TheBarEasesTowardsTheMeanOfSceneAndSdkProgressAndNeverFillsWhileTheSdksStart()
    {
        var started = 0;
        _app.World.Events.Subscribe<LoadingStartedEvent>(this, () => started++);
        _app.Loading.SdkProgress = 0f;

        _app.Loading.Init();
        // Set after Init, because Init puts the scene progress back to 0.
        _app.Loading.SceneProgress = 1f;
        Assert.Equal(1, started);
        Assert.Equal("0%", Bar.ProgressText.Value);
        _app.Host.Step();
        Assert.Equal("12%", Bar.ProgressText.Value);
        _app.Host.RunFrames(200);

        Assert.True(_app.Loading.IsShown);
        // The mean is (1 + 0) / 2 = 0.5; the eased bar approaches it from below, so the truncated
        // label stays at 49%.
        Assert.Equal("49%", Bar.ProgressText.Value);

        _app.Loading.SdkProgress = 1f;
        Assert.True(_app.Host.RunUntil(() => !_app.Loading.IsShown, 100));
    }

    [Fact]
    public void ShowingAgainStartsFromAnEmptyBarAtFullAlpha()
    {
        _app.Loading.SceneProgress = 1f;
        Assert.True(_app.Host.RunUntil(() => !_app.Loading.IsShown, 100));

        _app.Loading.Init();

        Assert.True(_app.Loading.IsShown);
        Assert.True(_app.Loading.LogosContainer.ActiveSelf);
        Assert.Equal(ApplicationVersion.Label, _app.Loading.VersionText.Value);
        Assert.Equal(1f, _app.Loading.CanvasGroup.Alpha);
        Assert.Equal(0f, _app.Loading.SceneProgress);
        Assert.Equal("0%", Bar.ProgressText.Value);
    }
}
