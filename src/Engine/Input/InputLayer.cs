namespace Engine.Input;

/// <summary>Where an input handler stands in the route of a press: views first, then world buttons, then the board.</summary>
public enum InputLayer
{
    /// <summary>The play field under everything: buckets, the belt's booster picks.</summary>
    Board = 0,

    /// <summary>Buttons standing in the 3D scene, over the board.</summary>
    WorldButtons = 1,

    /// <summary>Interface views and prompts, over the scene.</summary>
    Views = 2,
}
