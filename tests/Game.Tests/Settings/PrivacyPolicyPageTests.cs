/*
 * Checks that a privacy page hands an https address to the browser launcher unchanged and answers
 * false from Open when the address is refused or the launcher throws. The tests swap the launcher
 * for one of two fakes, one that keeps the start info and one that throws, so no process is
 * started. xUnit builds a new instance of the class for each case, so the recorded list begins
 * empty every time.
 */
using System.Diagnostics;
using Settings;

namespace Game.Tests.Settings;

public sealed class PrivacyPolicyPageTests
{
    private readonly RecordingBrowser _browser = new();

    [Fact]
    public void AnHttpsAddressIsHandedToTheOpenerAsOneArgumentWithoutAShell()
    {
        // The & would split a command line in a shell; finding the address whole as the last
        // argument shows that it travelled as a single one.
        const string ADDRESS = "https://sandbelt.example/privacy?a=1&b=2";

        Assert.True(new PrivacyPolicyPage(ADDRESS, _browser).Open());

        var started = Assert.Single(_browser.Started);
        Assert.False(started.UseShellExecute);
        Assert.Equal("", started.Arguments);
        Assert.Equal(ADDRESS, started.ArgumentList[^1]);
    }

    [Theory]
    [InlineData("http://sandbelt.example/privacy")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("sandbelt.example/privacy")]
    [InlineData("")]
    public void AnythingButAnHttpsAddressIsNotOpened(string address)
    {
        Assert.False(new PrivacyPolicyPage(address, _browser).Open());

        Assert.Empty(_browser.Started);
    }

    [Fact]
    public void AnOpenerThatCannotStartIsReportedAndTheGameGoesOn()
    {
        var page = new PrivacyPolicyPage("https://sandbelt.example/privacy", new FailingBrowser());

        Assert.False(page.Open());
    }

    private sealed class RecordingBrowser : IBrowserLauncher
    {
        public List<ProcessStartInfo> Started { get; } = [];

        public void Start(ProcessStartInfo startInfo) => Started.Add(startInfo);
    }

    private sealed class FailingBrowser : IBrowserLauncher
    {
        /// <summary>
        /// Process.Start throws this exception type when the program cannot be started; Open has to
        /// turn it into false.
        /// </summary>
        public void Start(ProcessStartInfo startInfo) => throw new System.ComponentModel.Win32Exception(2, "no such program");
    }
}
