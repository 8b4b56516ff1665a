namespace UI;

/// <summary>How the top bar arrives in or leaves its new state.</summary>
public enum GlobalViewAnimationType
{
    None = 0,
    SlideIn = 1,
    SlideOut = 2,
    FadeIn = 3,
    FadeOut = 4,
}
