using System.ComponentModel.DataAnnotations;
using System.Text;
using System.Text.Json;
using Engine.Content;
using Engine.Rendering;
using Gameplay;

namespace Catalog;

/// <summary>
/// The palette on disk (content/config/ColorConfig.json). It is read as every configuration asset is; it keeps a
/// writer of its own because the designers' tool writes it back and must leave an unchanged palette byte for byte.
/// </summary>
public static class ColorConfigFile
{
    /// <summary>The palette's name in the content folder.</summary>
    public const string CONTENT_NAME = "config/ColorConfig";

    /// <exception cref="ContentException">The file, its JSON or a field is unusable.</exception>
    public static ColorConfig Load(string path) => ToConfig(ContentLibrary.ReadJsonFile<Asset>(path));

    /// <summary>The palette of a content folder.</summary>
    /// <exception cref="ContentException">The file, its JSON or a field is unusable.</exception>
    public static ColorConfig Load(ContentLibrary content) => Load(content.PathOf(CONTENT_NAME, ContentLibrary.JSON_EXTENSION));

    public static ColorConfig Parse(string json, string path) => ToConfig(ContentLibrary.ParseJson<Asset>(Encoding.UTF8.GetBytes(json), path));

    public static string Serialize(ColorConfig config)
    {
        var builder = new ContentJsonBuilder();
        builder.StartObject();
        WriteColorInfos(builder, "ColorInfos", config.ColorInfos);
        WriteColorInfos(builder, "OldColorInfos", config.OldColorInfos);
        builder.EndObject();
        return builder.ToString();
    }

    /// <summary>Writes the palette, replacing the old file only once the new one is complete.</summary>
    public static void Save(ColorConfig config, string path) => ContentFiles.WriteText(path, Serialize(config));

    private static ColorConfig ToConfig(Asset asset) => new()
    {
        ColorInfos = [.. asset.ColorInfos.Select(ToInfo)],
        OldColorInfos = [.. (asset.OldColorInfos ?? []).Select(ToInfo)],
    };

    private static ColorInfo ToInfo(InfoAsset info) => new()
    {
        ColorType = info.ColorType,
        Color = info.Color,
        BucketMaterial = info.BucketMaterial,
        BucketSandColor = info.BucketSandColor,
        SandGradient = new ColorGradient(info.SandGradient.Select(key => new GradientColorKey(key.Time, key.Color))),
        BucketHandleMaterial = info.BucketHandleMaterial,
    };

    private static void WriteColorInfos(ContentJsonBuilder b, string name, List<ColorInfo> infos)
    {
        b.StartArray(name);
        foreach (var info in infos)
        {
            b.StartObject();
            b.Enum("ColorType", info.ColorType);
            b.Color("Color", info.Color);
            b.Color("BucketMaterial", info.BucketMaterial);
            b.Color("BucketSandColor", info.BucketSandColor);
            b.List("SandGradient", info.SandGradient.Keys, (w, key) =>
            {
                w.WriteStartObject();
                w.WriteNumber("Time", key.Time);
                w.WriteColor("Color", key.Color);
                w.WriteEndObject();
            });
            b.Color("BucketHandleMaterial", info.BucketHandleMaterial);
            b.EndObject();
        }
        b.EndArray();
    }

    private sealed record Asset(List<InfoAsset> ColorInfos, List<InfoAsset>? OldColorInfos = null);

    private sealed record InfoAsset(
        ColorType ColorType,
        Color32 Color,
        Color32 BucketMaterial,
        Color32 BucketSandColor,
        List<KeyAsset> SandGradient,
        Color32 BucketHandleMaterial);

    private sealed record KeyAsset([property: Range(0.0, 1.0)] float Time, Color32 Color);
}
