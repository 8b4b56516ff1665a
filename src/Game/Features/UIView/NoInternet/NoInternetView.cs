using Engine.Core;
using Engine.UI;

namespace UI;

/// <summary>
/// The notice that no ad can be had right now, over the view whose rewarded-ad button was pressed. It does not
/// take that view's place with the game state, so closing it leaves that view as it was. Both its close
/// button and a press anywhere around the panel close it.
/// </summary>
public sealed class NoInternetView : UIView
{
    public const string VIEW_NAME = "NoInternetView";

    private Action? _viewCloseCallback;

    public Button CloseButton { get; private set; } = null!;

    public Button FullScreenCloseButton { get; private set; } = null!;

    /// <summary>Opens the notice of the layout <paramref name="viewName"/>; <paramref name="closeCallback"/>, if any, hears it close.</summary>
    /// <exception cref="Engine.Content.ContentException">The layout cannot be read.</exception>
    public static NoInternetView Create(World world, string viewName, Action? closeCallback)
    {
        var view = Instantiate<NoInternetView>(world, viewName);
        view._viewCloseCallback = closeCallback;
        view.Init();
        return view;
    }

    public override bool HandleBack()
    {
        Close();
        return true;
    }

    protected override void Bind(ViewWidgets widgets)
    {
        CloseButton = widgets.Get<Button>("CloseButton");
        FullScreenCloseButton = widgets.Get<Button>("FullScreenCloseButton");
        GameObject.AddComponent<PopUp>().ContainerRect = widgets.Object("Container").Transform;
        CloseButton.Clicked += Close;
        FullScreenCloseButton.Clicked += Close;
    }

    private void Close()
    {
        if (IsHidden)
        {
            return;
        }
        _viewCloseCallback?.Invoke();
        Hide(true);
    }
}
