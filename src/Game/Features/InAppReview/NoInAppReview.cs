namespace InAppReview;

/// <summary>No store to review in: the prompt is never shown.</summary>
public sealed class NoInAppReview : IInAppReview
{
    public void PrepareReview()
    {
    }

    public void TriggerReview()
    {
    }
}
