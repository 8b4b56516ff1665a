using System.Text.Json;
using Gameplay;
using Engine.Content;

namespace Catalog;

/// <summary>The palette on disk (content/config/ColorConfig.json), read with errors that name the field.</summary>
public static class ColorConfigFile
{
    /// <exception cref="ContentException">The file, its JSON or a field is unusable.</exception>
    public static ColorConfig Load(string path) => Parse(ContentFiles.ReadText(path), path);

    public static ColorConfig Parse(string json, string path)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = new ContentJsonValue(document.RootElement, "").GetObject();
            var config = new ColorConfig
            {
                ColorInfos = root.Required("ColorInfos").GetList(ReadColorInfo),
                OldColorInfos = root.Optional("OldColorInfos", v => v.GetList(ReadColorInfo), []),
            };
            root.RejectUnknownFields();
            return config;
        }
        catch (JsonException e)
        {
            throw ContentFiles.MalformedJson(path, e);
        }
        catch (ContentFieldException e)
        {
            throw new ContentException(path, e.Message, e, field: e.Field);
        }
    }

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

    private static ColorInfo ReadColorInfo(ContentJsonValue value)
    {
        var o = value.GetObject();
        var info = new ColorInfo
        {
            ColorType = o.Required("ColorType").GetEnum<ColorType>(),
            Color = o.Required("Color").GetColor(),
            BucketMaterial = o.Required("BucketMaterial").GetColor(),
            BucketSandColor = o.Required("BucketSandColor").GetColor(),
            SandGradient = new ColorGradient(o.Required("SandGradient").GetList(ReadGradientKey)),
            BucketHandleMaterial = o.Required("BucketHandleMaterial").GetColor(),
        };
        o.RejectUnknownFields();
        return info;
    }

    private static GradientColorKey ReadGradientKey(ContentJsonValue value)
    {
        var o = value.GetObject();
        var timeField = o.Required("Time");
        var time = timeField.GetSingle();
        if (time is < 0f or > 1f)
        {
            throw timeField.Fail($"a gradient stop lies in [0, 1], got {time}");
        }
        var key = new GradientColorKey(time, o.Required("Color").GetColor());
        o.RejectUnknownFields();
        return key;
    }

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
}
