using Monetization;

namespace Game.Tests.Monetization;

/// <summary>Writes down what a rewarded ad tells its listener, as "Shown(True)" and "Hidden(False)".</summary>
internal sealed class RecordingAdListener : IFullScreenAd
{
    public List<string> Calls { get; } = [];

    public void AdShown(object sender, bool result, string placement) => Calls.Add($"Shown({result})");

    public void AdHidden(object sender, bool result, string placement) => Calls.Add($"Hidden({result})");

    public void OnAdLoaded(object sender, bool result) => Calls.Add($"Loaded({result})");
}
