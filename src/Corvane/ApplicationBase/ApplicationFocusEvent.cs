namespace Corvane.ApplicationBase;

/// <summary>The application gained (true) or lost focus; raised after the root has saved what focus loss saves.</summary>
public readonly record struct ApplicationFocusEvent(bool HasFocus);
