namespace Gameplay;

/// <summary>What the sand needs from a bucket on the belt to let it draw grains.</summary>
public interface ISandCollector
{
    /// <summary>Only grains of this colour are taken.</summary>
    ColorType ColorType { get; }

    /// <summary>The texture column the bucket stands under; the belt sets it every fixed step.</summary>
    int GridXPosition { get; }

    /// <summary>True once the bucket holds its whole capacity.</summary>
    bool IsFull { get; }

    /// <summary>Takes one grain in; does nothing when full.</summary>
    void CollectSand();
}
