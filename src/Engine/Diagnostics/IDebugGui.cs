namespace Engine.Diagnostics;

/// <summary>
/// The immediate-mode widgets a developer panel is drawn with: each call draws its widget for this frame and says
/// whether the developer acted on it.
/// </summary>
public interface IDebugGui
{
    /// <summary>A collapsible section; its widgets are drawn only while it is open.</summary>
    bool Section(string title);

    /// <summary>A line of text.</summary>
    void Text(string text);

    /// <summary>A button; true when it was clicked this frame.</summary>
    bool Button(string label);

    /// <summary>Draws the next widget on the same line as the previous one.</summary>
    void SameLine();

    /// <summary>A check box over <paramref name="value"/>; true when it was flipped this frame.</summary>
    bool Checkbox(string label, ref bool value);

    /// <summary>An integer field over <paramref name="value"/>; true when it was changed this frame.</summary>
    bool InputInt(string label, ref int value);
}
