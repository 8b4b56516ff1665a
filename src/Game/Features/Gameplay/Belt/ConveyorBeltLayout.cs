using System.ComponentModel.DataAnnotations;
using Engine.Content;
using Engine.Rendering;

namespace Gameplay;

/// <summary>Where the belt and the picture stand in the game scene and how they look (content/config/ConveyorBeltLayout.json).</summary>
public sealed class ConveyorBeltLayout
{
    public const string CONTENT_NAME = "config/ConveyorBeltLayout";

    /// <summary>World x where the spot loop begins; spots appear here.</summary>
    [Range(-100.0, 0.0)]
    public required float StartPointX { get; init; }

    /// <summary>World x where the spot loop ends; spots past it wrap to the start.</summary>
    [Range(0.0, 100.0)]
    public required float EndPointX { get; init; }

    /// <summary>World z of the belt's centre line, between the board's exit row and the picture.</summary>
    [Range(-100.0, 100.0)]
    public required float PositionZ { get; init; }

    /// <summary>Height of the running surface that buckets stand on.</summary>
    [Range(-100.0, 100.0)]
    public required float SurfaceY { get; init; }

    /// <summary>Depth of the running surface across the belt.</summary>
    [Range(0.01, 100.0)]
    public required float SurfaceWidth { get; init; }

    /// <summary>Depth of the ledge in front of the surface that carries the counter and the speed button.</summary>
    [Range(0.0, 100.0)]
    public required float LedgeDepth { get; init; }

    /// <summary>World x of the counter on the ledge.</summary>
    [Range(-100.0, 100.0)]
    public required float CounterX { get; init; }

    /// <summary>World x of the speed button on the ledge.</summary>
    [Range(-100.0, 100.0)]
    public required float SpeedButtonX { get; init; }

    /// <summary>Spot objects on the belt: the most spots extra slots can bring it to.</summary>
    [Range(1, 32)]
    public required int SpotCount { get; init; }

    /// <summary>Height of the sand picture in world units; its width runs between the image points.</summary>
    [Range(0.01, 100.0)]
    public required float PictureHeight { get; init; }

    /// <summary>Degrees the picture leans back from upright, towards the camera's view.</summary>
    [Range(-90.0, 90.0)]
    public required float PictureTilt { get; init; }

    public required Color FrameColor { get; init; }

    public required Color SurfaceColor { get; init; }

    public required Color SurfaceStripeColor { get; init; }

    public required Color CoverColor { get; init; }

    public required Color SpotColor { get; init; }

    public required Color ButtonColor { get; init; }

    public required Color FullStateColor { get; init; }

    public required Color LabelColor { get; init; }

    /// <exception cref="ContentException">The file is missing or unreadable, or it places fewer spots than a level starts with.</exception>
    public static ConveyorBeltLayout Load(ContentLibrary content)
    {
        var layout = content.LoadJson<ConveyorBeltLayout>(CONTENT_NAME);
        var path = content.PathOf(CONTENT_NAME, ContentLibrary.JSON_EXTENSION);
        if (layout.SpotCount < ConveyorBelt.INITIAL_SPOTS)
        {
            throw new ContentException(path, $"places {layout.SpotCount} spots, fewer than the {ConveyorBelt.INITIAL_SPOTS} a level starts with", field: "$.SpotCount");
        }
        if (!(layout.EndPointX > layout.StartPointX))
        {
            throw new ContentException(path, "the loop must end right of where it starts", field: "$.EndPointX");
        }
        return layout;
    }
}
