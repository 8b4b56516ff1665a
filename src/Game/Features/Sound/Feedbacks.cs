namespace Sounds;

/// <summary>The game's feedback players, one per moment the game underlines.</summary>
public sealed class Feedbacks
{
    public IFeedbackPlayer ButtonClick { get; init; } = new FeedbackPlayer();

    public IFeedbackPlayer Tap { get; init; } = new FeedbackPlayer();

    public IFeedbackPlayer TapError { get; init; } = new FeedbackPlayer();

    public IFeedbackPlayer SandFall { get; init; } = new FeedbackPlayer();

    public IFeedbackPlayer ConfettiExplosion { get; init; } = new FeedbackPlayer();

    public IFeedbackPlayer EconomyCoinCollect { get; init; } = new FeedbackPlayer();

    public IFeedbackPlayer LivesReward { get; init; } = new FeedbackPlayer();

    public IFeedbackPlayer BoostersClaim { get; init; } = new FeedbackPlayer();
}
