namespace UI;

/// <summary>The kinds of element a view's layout file can hold.</summary>
public enum WidgetKind
{
    /// <summary>An empty box that holds others, optionally faded as a whole.</summary>
    Group,

    /// <summary>A plain colour box, optionally rounded and outlined.</summary>
    Panel,

    /// <summary>A picture from content.</summary>
    Image,

    /// <summary>A text.</summary>
    Text,

    /// <summary>A pressable panel with the game's press feedback.</summary>
    Button,

    /// <summary>A dark layer with a round hole around another element.</summary>
    Mask,

    /// <summary>A button that offers a rewarded video, with its video icon and its loading look.</summary>
    RvButton,
}
