namespace Engine.Animation;

/// <summary>One condition of a transition: a set trigger, or a bool parameter with a given value.</summary>
internal readonly record struct AnimatorCondition(string Parameter, bool IsTrigger, bool Value);
