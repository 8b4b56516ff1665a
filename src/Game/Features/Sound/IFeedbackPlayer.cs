namespace Sounds;

/// <summary>One authored feedback: a bundle of sound, particles and motion played together.</summary>
public interface IFeedbackPlayer
{
    /// <summary>Raised as the feedback starts, before its sound; a listener may still change how it sounds.</summary>
    event Action? Played;

    void PlayFeedbacks();
}
