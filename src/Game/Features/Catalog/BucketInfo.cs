namespace Gameplay;

/// <summary>The capacity, in grains, of one bucket a level will hold.</summary>
public sealed class BucketInfo
{
    public ColorType ColorType { get; set; }

    public int Capacity { get; set; }
}
