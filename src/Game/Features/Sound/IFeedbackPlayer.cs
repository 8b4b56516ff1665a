namespace Sounds;

/// <summary>One authored feedback: a bundle of sound, particles and motion played together.</summary>
public interface IFeedbackPlayer
{
    void PlayFeedbacks();
}
