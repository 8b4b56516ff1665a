namespace Settings;

/// <summary>The ad partner's consent form, where the platform has one.</summary>
public interface IConsentForm
{
    /// <summary>Shows the form to a player who has answered it before; <paramref name="done"/> gets an error, or null.</summary>
    void ShowForExistingUser(Action<string?> done);
}
