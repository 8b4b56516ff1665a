namespace InAppReview;

/// <summary>The store's review prompt, asked for after a win.</summary>
public interface IInAppReview
{
    /// <summary>Readies a request early, so that asking later is quick.</summary>
    void PrepareReview();

    void TriggerReview();
}
