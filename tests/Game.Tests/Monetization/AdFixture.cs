using Corvane.Variables;
using Engine.Content;
using Engine.Core;
using Engine.UI;
using Game.Tests.Catalog;
using Game.Tests.ViewTests;
using Monetization;
using Platform.Ads;
using UI;

namespace Game.Tests.Monetization;

/// <summary>
/// A headless world with the desktop ad network on short timings, its rewarded unit, and a content folder with
/// the shipped ad, notice and palette layouts plus a host layout holding one rewarded-ad button.
/// </summary>
internal sealed class AdFixture : IDisposable
{
    public const string PLACEMENT = "test_placement";

    public static readonly AdNetworkSettings FastSettings = new()
    {
        InitializationSeconds = 0.1f,
        LoadSeconds = 0.2f,
        RewardedSeconds = 2,
        RewardedRevenue = 0.02,
    };

    private readonly TempFolder _content = new();

    public AdFixture()
    {
        Directory.CreateDirectory(_content.File("ui"));
        foreach (var name in new[] { ViewTemplates.PALETTE_NAME, NoInternetView.VIEW_NAME, RewardedAdWindow.VIEW_NAME })
        {
            File.Copy(Path.Combine(ContentLibrary.DefaultRoot, "ui", name + ".json"), _content.File($"ui/{name}.json"));
        }
        File.WriteAllText(_content.File("ui/Host.json"), $$"""
            { "widgets": [ { "type": "rvbutton", "name": "RvButton", "size": [620, 140], "color": "@secondary", "placement": "{{PLACEMENT}}" } ] }
            """);
        Views = new ViewWorld(_content.Path);
        Network = new SimulatedAdNetwork(World, FastSettings, NoFill, DisplayFails);
        Rewarded = new RewardedAd(World, Network, FastSettings.RewardedAdUnitId, SkipAds);
    }

    public ViewWorld Views { get; }

    public World World => Views.World;

    public Bool NoFill { get; } = new();

    public Bool DisplayFails { get; } = new();

    public Bool SkipAds { get; } = new();

    public SimulatedAdNetwork Network { get; }

    public RewardedAd Rewarded { get; }

    /// <summary>Starts the network and waits until its first ad is loaded (or its load came back empty).</summary>
    public void StartNetwork()
    {
        Network.Initialize(Rewarded.Load);
        Views.Host.RunSeconds(FastSettings.InitializationSeconds + FastSettings.LoadSeconds + 0.1f);
    }

    /// <summary>Builds the host layout, its button bound to <paramref name="rewarded"/> (the network's unit unless given).</summary>
    public RVButton CreateButton(IRewardedAd? rewarded = null)
    {
        World.Services.Register<IRewardedAd>(rewarded ?? Rewarded);
        var root = World.CreateObject("Host");
        var widgets = ViewTemplates.Of(World).Instantiate("Host", root);
        Views.Host.RunFrames(1);
        return widgets.Get<RVButton>("RvButton");
    }

    public void Dispose() => _content.Dispose();
}
