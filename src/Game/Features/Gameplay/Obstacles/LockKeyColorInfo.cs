using System.Text.Json.Serialization;
using Engine.Rendering;
using Utilities;

namespace Gameplay;

/// <summary>One key and lock colour: the number designers write in the cell note, and what it means in play.</summary>
public sealed class LockKeyColorInfo
{
    /// <summary>The number written in a key's or lock's cell note.</summary>
    public required int ColorIndex { get; init; }

    /// <summary>Keys open locks of the same colour type, whatever their index.</summary>
    public required ColorType ColorType { get; init; }

    /// <summary>The colour painted on the key, or on the lock's body, shackle and keyhole.</summary>
    [JsonConverter(typeof(HexColorJsonConverter))]
    public required Color ColorMaterial { get; init; }
}
