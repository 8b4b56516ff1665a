namespace Sounds;

/// <summary>A feedback without content yet; the authored sounds and particles are added with the feedback effects.</summary>
public sealed class FeedbackPlayer : IFeedbackPlayer
{
    public void PlayFeedbacks()
    {
    }
}
