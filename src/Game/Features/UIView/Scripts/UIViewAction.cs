namespace UI;

/// <summary>What a view reports to analytics; the lower-case names are sent as text.</summary>
public enum UIViewAction
{
#pragma warning disable IDE1006 // the names are the analytics values
    open = 0,
    button_press = 1,
    button_press_close = 2,
#pragma warning restore IDE1006
}
