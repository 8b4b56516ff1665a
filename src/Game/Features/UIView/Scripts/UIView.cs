using System.Numerics;
using Analytics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Gameplay;

namespace UI;

/// <summary>
/// Base of every pop-up view. A view is built from its layout file (content/ui/ViewName.json), read once and
/// reused, shown by its <c>Init</c>, and lives until its <see cref="Hide"/>, which tells the listener it was opened
/// for and destroys it. Inside a level, the game-loop overload of <c>Init</c> registers the view with the game
/// state, which stops the belt while it is open. Opens and closes are reported to analytics. While enabled a view
/// stands on the input route's view layer in its canvas's order, so the back key reaches the topmost view first;
/// its presses are its widgets', and Tab, the arrows and Enter reach its buttons through the interface's focus.
/// </summary>
public abstract class UIView : Component, IInputHandler
{
    private const string UI_TYPE = "popup";

    private IGameLoop? _listener;
    private IMainMenuView? _mainMenuListener;
    private bool _isHidden;

    /// <summary>Set by views that report their own close instead of the automatic one.</summary>
    public bool CanOverrideAnalytics { get; set; }

    /// <summary>The view's analytics name, from its layout file.</summary>
    public string UIName { get; set; } = "";

    public string ViewName => UIName;

    /// <summary>The parts its layout built; set before the view's <see cref="Bind"/>.</summary>
    protected ViewWidgets Widgets { get; private set; } = null!;

    /// <summary>The game state the view was opened for, if any.</summary>
    protected IGameLoop? Listener => _listener;

    /// <summary>True once hidden: the view is on its way out and takes nothing more.</summary>
    public bool IsHidden => _isHidden;

    public InputLayer Layer => InputLayer.Views;

    /// <summary>The view's canvas order: the view drawn on top hears the back key first.</summary>
    public int Priority => GetComponent<Canvas>()?.SortingOrder ?? 0;

    /// <summary>Opens the view without a listener.</summary>
    public virtual void Init()
    {
        Show();
        LogInteraction(UIViewAction.open);
    }

    /// <summary>Opens the view inside a level: registers it with the game state, which stops gameplay.</summary>
    public virtual void Init(IGameLoop listener)
    {
        _listener = listener;
        listener?.AddView(this);
        Show();
        LogInteraction(UIViewAction.open);
    }

    /// <summary>Opens the view from the main menu.</summary>
    public virtual void Init(IMainMenuView listener)
    {
        _mainMenuListener = listener;
        Show();
        LogInteraction(UIViewAction.open);
    }

    /// <summary>Opens the view with both listeners; it is not registered with the game state, yet its hide tells it.</summary>
    public virtual void Init(IGameLoop gameLoopListener, IMainMenuView mainMenuListener)
    {
        _listener = gameLoopListener;
        _mainMenuListener = mainMenuListener;
        Show();
        LogInteraction(UIViewAction.open);
    }

    public virtual void Show() => GameObject.SetActive(true);

    public virtual string GetUIName() => UIName;

    public virtual void PauseView() => GameObject.SetActive(false);

    public virtual void ResumeView() => GameObject.SetActive(true);

    /// <summary>
    /// Closes the view: logs the close, tells its listeners and destroys it. A second call does nothing, so a
    /// view that opens another (which closes it as the current view) and then hides itself closes once.
    /// </summary>
    public virtual void Hide(bool resumeGameplay)
    {
        if (_isHidden)
        {
            return;
        }
        _isHidden = true;
        if (!CanOverrideAnalytics)
        {
            LogInteraction(UIViewAction.button_press_close);
        }
        _listener?.CloseView(this, resumeGameplay);
        _mainMenuListener?.ViewClosed(this);
        World.Destroy(GameObject);
    }

    /// <summary>
    /// The back key (Escape) reached this view as the topmost; true when it acted on it. Pop-ups close as their
    /// close button does; views without one let the key go on to the view below.
    /// </summary>
    public virtual bool HandleBack() => false;

    /// <summary>
    /// Enter or Space reached this view with no button focused; true when it acted on it. Views whose main action
    /// is plain (the menu's Play) take it; others let it go on.
    /// </summary>
    public virtual bool HandleSubmit() => false;

    // The widgets take the presses through the interface input; the view itself only hears the back key.
    bool IInputHandler.OnPointerDown(Vector2 screenPoint) => false;

    bool IInputHandler.OnBack() => !_isHidden && HandleBack();

    // A focused button is the interface input's to press, whatever view stands above it.
    bool IInputHandler.OnKey(Engine.Input.Key key) =>
        key is Engine.Input.Key.Enter or Engine.Input.Key.Space && !_isHidden && UIInput.Of(World).Focus.Current is null && HandleSubmit();

    protected override void OnEnable() => World.InputRouter.Register(this);

    protected override void OnDisable() => World.InputRouter.Unregister(this);

    /// <summary>
    /// Builds a view of type <typeparamref name="T"/> from the layout named <paramref name="viewName"/>: a new
    /// object with its own canvas, the layout's widgets under it, then the view, bound to its parts. The view is
    /// inactive until it is shown.
    /// </summary>
    /// <exception cref="Engine.Content.ContentException">The layout is missing, invalid or lacks a part the view needs.</exception>
    protected static T Instantiate<T>(World world, string viewName)
        where T : UIView, new()
    {
        var root = world.CreateObject(viewName);
        root.SetActive(false);
        try
        {
            var templates = ViewTemplates.Of(world);
            var widgets = templates.Instantiate(viewName, root);
            var view = root.AddComponent<T>();
            view.UIName = templates.Load(viewName).UIName;
            view.Widgets = widgets;
            view.Bind(widgets);
            return view;
        }
        catch
        {
            world.DestroyImmediate(root);
            throw;
        }
    }

    /// <summary>Takes the game state as listener without registering with it, for views that are not pop-ups.</summary>
    protected void SetListener(IGameLoop listener) => _listener = listener;

    /// <summary>Finds the view's parts in its widgets and attaches its handlers; called once, before any <c>Init</c>.</summary>
    protected abstract void Bind(ViewWidgets widgets);

    /// <summary>Reports an action of this view to analytics.</summary>
    protected void LogInteraction(UIViewAction action)
    {
        var name = GetUIName();
        World.Events.Raise(new UIInteractionEvent(name, action.ToString(), name, UI_TYPE, null));
    }
}
