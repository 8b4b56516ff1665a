using System.ComponentModel.DataAnnotations;
using Engine.Rendering;

namespace Gameplay;

/// <summary>One key and lock colour: the number designers write in the cell note, and what it means in play.</summary>
public sealed class LockKeyColorInfo
{
    /// <summary>The number written in a key's or lock's cell note.</summary>
    [Range(0, 1000)]
    public required int ColorIndex { get; init; }

    /// <summary>Keys open locks of the same colour type, whatever their index.</summary>
    public required ColorType ColorType { get; init; }

    /// <summary>The colour painted on the key, or on the lock's body, shackle and keyhole.</summary>
    public required Color ColorMaterial { get; init; }
}
