namespace Economy;

/// <summary>The coins that fly to the coin counter when coins are paid out.</summary>
public interface ICoinAnimation
{
    /// <summary>
    /// Flies coins for <paramref name="count"/> coins earned; with <paramref name="hide"/> it calls back at its end.
    /// </summary>
    void PlayCoinAnimation(int count, bool hide, Action? callBack, bool isLevelComplete);
}
