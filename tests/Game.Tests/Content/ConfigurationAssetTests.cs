/*
 * Checks that the numbers in the configuration assets have allowed ranges and that the loaders
 * report bad values and accept a byte order mark. The range check works by reflection:
 * ConfigurationAssetTypes finds the asset types and UnboundedNumbers walks their properties. The
 * loading tests copy the config folder into a TempFolder, edit the copy and read it through a
 * ContentLibrary rooted there. A new asset type joins the reflection check by itself, but needs a
 * row or a line of its own in the loading tests.
 */
using System.Collections;
using System.ComponentModel.DataAnnotations;
using System.Reflection;
using ApplicationFlow;
using Corvane.Variables;
using Engine.Content;
using Game.Tests.Catalog;
using Gameplay;

namespace Game.Tests.Content;

/// <summary>The configuration assets under content/config as a damaged or careless edit leaves them.</summary>
public sealed class ConfigurationAssetTests
{
    /// <summary>
    /// The config folder beside the test binaries. Tests only read from it and make their changes
    /// in copies.
    /// </summary>
    private static readonly string _shippedConfig = Path.Combine(AppContext.BaseDirectory, "content", "config");

    /// <summary>
    /// Hands over full names, which the test turns back into types with the same search. A nested
    /// Asset record has a name of the form Outer+Asset, so it stays distinct from the others.
    /// </summary>
    public static TheoryData<string> AssetTypes()
    {
        var data = new TheoryData<string>();
        foreach (var type in ConfigurationAssetTypes())
        {
            data.Add(type.FullName!);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AssetTypes))]
    public void EveryNumberOfAConfigurationAssetHasItsAllowedRange(string assetType)
    {
        var type = ConfigurationAssetTypes().Single(t => t.FullName == assetType);

        // The type's name starts the path, so a failure reads like "SandSettings.SimulateSteps"
        // and lists all such numbers of the asset at once.
        var unbounded = UnboundedNumbers(type, type.Name, depth: 0).ToList();

        Assert.True(unbounded.Count == 0, $"numbers without a [Range]: {string.Join(", ", unbounded)}");
    }

    /// <summary>
    /// Each row gives the asset's file name, its loader, the text to find, its replacement and a
    /// part of the message. The message shows the number as parsed, so 1e9 appears as 1E+09, and
    /// list positions count from 0, so GridSizes[2] is the third entry. The last row misspells a
    /// field name instead of breaking a range and expects that name in the error. The text to find
    /// is taken from the shipped files, so an edit to those values must be repeated here.
    /// </summary>
    public static TheoryData<string, Func<ContentLibrary, object>, string, string, string> OutOfRange => new()
    {
        { "SandSettings", SandSettings.Load, "\"SimulateSteps\": 10", "\"SimulateSteps\": 1000000000", "$.SimulateSteps: 1000000000 is outside the allowed range 1 to 100" },
        { "SandSettings", SandSettings.Load, "\"TextureHeight\": 128", "\"TextureHeight\": 1000000000", "$.TextureHeight: 1000000000 is outside the allowed range 1 to 1024" },
        { "ConveyorBeltAnimationConfig", ConveyorBeltAnimationConfig.Load, "\"SpotSpeed\": 1.4", "\"SpotSpeed\": 0", "$.SpotSpeed: 0 is outside the allowed range 0.01 to 1000" },
        { "ConveyorBeltLayout", ConveyorBeltLayout.Load, "\"EndPointX\": 6.3", "\"EndPointX\": -1", "$.EndPointX: -1 is outside the allowed range 0 to 100" },
        { "BoardLayout", c => c.LoadJson<BoardLayout>(BoardLayout.CONTENT_NAME), "\"CellSize\": 1.0", "\"CellSize\": 1e9", "$.CellSize: 1E+09 is outside the allowed range 0.05 to 10" },
        { "BoardLayout", c => c.LoadJson<BoardLayout>(BoardLayout.CONTENT_NAME), "{\"Height\": 6, \"Scale\": 1.0", "{\"Height\": 6, \"Scale\": -2", "$.GridSizes[2].Scale: -2 is outside the allowed range 0.05 to 10" },
        { "OutOfSlotConfig", c => OutOfSlotConfig.Load(c, GameVariables.Load(c)), "[90, 180, 270]", "[90, -180, 270]", "$.BuyPrice[1]: -180 is outside the allowed range 0 to 1000000" },
        { "SandSettings", SandSettings.Load, "\"SimulateSteps\": 10", "\"SimulateStep\": 10", "SimulateStep" },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void AValueOutsideItsRangeIsAnErrorNamingFileFieldAndRange(
        string asset, Func<ContentLibrary, object> load, string find, string replace, string expected)
    {
        using var folder = new TempFolder();
        var content = CopyShippedConfig(folder);
        // The path comes from the library itself, so it can be compared with the start of the
        // error message.
        var path = content.PathOf("config/" + asset, ContentLibrary.JSON_EXTENSION);
        var text = File.ReadAllText(path);
        // Stops here when a shipped value has changed, instead of loading an unedited file and
        // failing for lack of an exception.
        Assert.Contains(find, text, StringComparison.Ordinal);
        File.WriteAllText(path, text.Replace(find, replace, StringComparison.Ordinal));

        var error = Assert.Throws<ContentException>(() => load(content));

        Assert.StartsWith(path, error.Message, StringComparison.Ordinal);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void EveryConfigurationAssetIsReadWithAByteOrderMark()
    {
        using var folder = new TempFolder();
        var content = CopyShippedConfig(folder);
        foreach (var file in Directory.GetFiles(content.PathOf("config", "")))
        {
            File.WriteAllBytes(file, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(file)]);
        }

        // Each asset is loaded by its own call, as the loop above only adds the marks. An asset
        // without a call here is not tested.
        Assert.Contains("Level", GameVariables.Load(content).Names);
        Assert.NotNull(BoardSetup.Load(content));
        Assert.NotNull(ObstacleSetup.Load(content));
        Assert.NotNull(SandSettings.Load(content));
        Assert.NotNull(ConveyorBeltLayout.Load(content));
        Assert.NotNull(ConveyorBeltAnimationConfig.Load(content));
        // The palette's reader takes a file path, not the library. The global:: prefix is needed
        // because a plain Catalog would mean Game.Tests.Catalog inside this namespace.
        Assert.NotEmpty(global::Catalog.ColorConfigFile.Load(content.PathOf("config/ColorConfig", ContentLibrary.JSON_EXTENSION)).ColorInfos);
    }

    /// <summary>
    /// The library is rooted one level above the copied files, because asset names begin with
    /// "config/". Files in subfolders are not copied.
    /// </summary>
    private static ContentLibrary CopyShippedConfig(TempFolder folder)
    {
        var config = folder.File("config");
        Directory.CreateDirectory(config);
        foreach (var file in Directory.GetFiles(_shippedConfig))
        {
            File.Copy(file, Path.Combine(config, Path.GetFileName(file)));
        }
        return new ContentLibrary(folder.Path);
    }

    // The types read from content/config through the content library: those naming a config asset, or their
    // private Asset record when they read one. The palette and the variables file have readers of their own.
    private static IEnumerable<Type> ConfigurationAssetTypes()
    {
        Assembly[] assemblies = [typeof(SandSettings).Assembly, typeof(VariableRegistry).Assembly];
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()))
        {
            // CONTENT_NAME has to be a const, since GetRawConstantValue throws for any other
            // field. VariableRegistry is ruled out first because it has a reader of its own.
            if (type == typeof(VariableRegistry) || type.GetField("CONTENT_NAME", BindingFlags.Public | BindingFlags.Static) is not { } field
                || field.GetRawConstantValue() is not string name || !name.StartsWith("config/", StringComparison.Ordinal))
            {
                continue;
            }
            // A private nested Asset record is what gets read from the file, so its properties are
            // checked in place of the outer type's.
            yield return type.GetNestedType("Asset", BindingFlags.NonPublic) ?? type;
        }
    }

    /// <summary>
    /// Walks the public properties depth first and yields the path of each number without a
    /// RangeAttribute, for example "BoardLayout.GridSizes.Scale" if that attribute were missing.
    /// </summary>
    private static IEnumerable<string> UnboundedNumbers(Type type, string path, int depth)
    {
        // Ends the walk for a type that contains itself. The asset is depth 0, so properties are
        // checked down to depth 8.
        if (depth > 8)
        {
            yield break;
        }
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // A property counts as read from the file if it has a setter, init included, or if a
            // public constructor has a parameter of exactly the same name.
            if (property.SetMethod is null && !type.GetConstructors().Any(c => c.GetParameters().Any(p => p.Name == property.Name)))
            {
                // Computed from other values, not read from the file.
                continue;
            }
            // A list is judged by its element type, so an int[] needs its range on the property
            // itself.
            var valueType = ElementType(property.PropertyType) ?? property.PropertyType;
            var name = $"{path}.{property.Name}";
            if (ContentRanges.IsNumber(valueType))
            {
                if (property.GetCustomAttribute<RangeAttribute>() is null)
                {
                    yield return name;
                }
            }
            else if (valueType.Assembly == type.Assembly || valueType.Assembly == typeof(SandSettings).Assembly)
            {
                // Only types of the asset's own assembly or the game's are entered, so strings and
                // other framework types end the walk.
                foreach (var nested in UnboundedNumbers(valueType, name, depth + 1))
                {
                    yield return nested;
                }
            }
        }
    }

    /// <summary>
    /// Gives the element type of an array or the first type argument of a generic collection, and
    /// null for the rest. A string is enumerable but not generic, so it gives null.
    /// </summary>
    private static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && typeof(IEnumerable).IsAssignableFrom(type) ? type.GetGenericArguments()[0]
        : null;
}
