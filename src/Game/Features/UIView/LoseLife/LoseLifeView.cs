/*
 * Asks for one answer before a running level is given up, and carries it out. Create fills the
 * view for either restarting or quitting, words the cost from the life system and brings up the
 * lives counter. Each button's handler, and the back key through Resume, first has to pass Choose,
 * which lets a single answer through. The handler then settles the life, hides the view and,
 * unless play simply resumes, calls the game loop listener.
 */
using Economy;
using Engine.Core;
using Engine.UI;
using Gameplay;
using Lives;

namespace UI;

/// <summary>
/// The confirmation before a level in progress is restarted or left: either costs a life. Restarting with no life
/// left offers the refill instead; keeping on playing costs nothing.
/// </summary>
public sealed class LoseLifeView : UIView
{
    public const string VIEW_NAME = "LoseLifeView";
    public const string RESTART_TITLE = "Restart";
    public const string QUIT_TITLE = "Quit Game";
    public const string NO_LIFE_TO_LOSE_TEXT = "You have no lives left";
    public const string INFINITE_LIVES_TEXT = "Infinite lives: no life is lost";

    /// <summary>
    /// Null in a world without a life system; both exits then go ahead and no life is spent.
    /// </summary>
    private LifeSystem? _lives;
    private bool _hasChosen;

    public Button HomeButton { get; private set; } = null!;

    public Button RestartButton { get; private set; } = null!;

    public Button ResumeButton { get; private set; } = null!;

    public Button KeepPlayingButton { get; private set; } = null!;

    public Text ViewTitle { get; private set; } = null!;

    public Text Message { get; private set; } = null!;

    /// <summary>The "-1" on the heart, shown only when the choice costs a life.</summary>
    public Text HeartMinus { get; private set; } = null!;

    /// <summary>Opens the confirmation; without a <paramref name="lives"/> system nothing is charged.</summary>
    /// <exception cref="Engine.Content.ContentException">The layout cannot be read.</exception>
    public static LoseLifeView Create(World world, IGameLoop listener, bool isRestart, LifeSystem? lives)
    {
        var view = Instantiate<LoseLifeView>(world, VIEW_NAME);
        view._lives = lives;
        view.Init(listener);
        // One flag drives both buttons and the title, so just one of the two exits is on offer:
        // true gives Restart, false gives Home under "Quit Game".
        view.RestartButton.GameObject.SetActive(isRestart);
        view.HomeButton.GameObject.SetActive(!isRestart);
        view.ViewTitle.Value = isRestart ? RESTART_TITLE : QUIT_TITLE;
        view.ShowWhatItCosts();
        GlobalView.UpdateGlobalView(GlobalViewState.LivesOnly, GlobalViewAnimationType.SlideIn);
        return view;
    }

    public override bool HandleBack()
    {
        Resume();
        return true;
    }

    protected override void Bind(ViewWidgets widgets)
    {
        HomeButton = widgets.Get<Button>("HomeButton");
        RestartButton = widgets.Get<Button>("RestartButton");
        ResumeButton = widgets.Get<Button>("ResumeButton");
        KeepPlayingButton = widgets.Get<Button>("KeepPlayingButton");
        ViewTitle = widgets.Get<Text>("ViewTitle");
        Message = widgets.Get<Text>("Message");
        HeartMinus = widgets.Get<Text>("HeartMinus");
        GameObject.AddComponent<PopUp>().ContainerRect = widgets.Object("Container").Transform;
        HomeButton.Clicked += Home;
        RestartButton.Clicked += Restart;
        ResumeButton.Clicked += Resume;
        KeepPlayingButton.Clicked += Resume;
    }

    // With no life left, or while lives are infinite, leaving or restarting charges nothing, so the view must not
    // promise a loss.
    private void ShowWhatItCosts()
    {
        // The booster is tested first, so a player with infinite lives reads that text whatever
        // HasLife says. No match gives null, which keeps the message and the heart mark as they
        // are.
        var text = _lives switch
        {
            { IsInfiniteLivesBoosterActive: true } => INFINITE_LIVES_TEXT,
            { HasLife: false } => NO_LIFE_TO_LOSE_TEXT,
            _ => null,
        };
        if (text is null)
        {
            return;
        }
        Message.Value = text;
        HeartMinus.GameObject.SetActive(false);
    }

    private void Home()
    {
        if (!Choose())
        {
            return;
        }
        // Quitting goes ahead even with no life left; the check only skips the charge.
        if (_lives is { HasLife: true })
        {
            SpendLife();
        }
        GlobalView.UpdateGlobalView(GlobalViewState.None);
        // Read before Hide, so the call after it does not depend on what the view still holds once
        // hidden.
        var listener = Listener;
        Hide(true);
        listener?.GoToMainMenu(true);
    }

    private void Restart()
    {
        if (!Choose())
        {
            return;
        }
        var listener = Listener;
        Hide(false);
        // Checked before spending: with no life the level is not restarted and the refill opens
        // instead. This path returns before the counter is set to None, so LivesOnly is left in
        // place for the refill. A null system does not match and restarts.
        if (_lives is { HasLife: false })
        {
            listener?.OpenRefillLivesView(() => { });
            return;
        }
        SpendLife();
        GlobalView.UpdateGlobalView(GlobalViewState.None);
        listener?.LevelRestart();
    }

    private void Resume()
    {
        if (!Choose())
        {
            return;
        }
        GlobalView.UpdateGlobalView(GlobalViewState.None);
        Hide(true);
    }

    private void SpendLife()
    {
        if (_lives is null)
        {
            return;
        }
        _lives.SpendLife();
        World.Events.Raise(new CounterAnimationEvent(CounterAnimation.PlayLivesCounterLoseAnim));
    }

    private bool Choose()
    {
        // The flag is never reset, so a second press finds it set, and a view already hidden some
        // other way takes no answer either.
        if (_hasChosen || IsHidden)
        {
            return false;
        }
        _hasChosen = true;
        return true;
    }
}
