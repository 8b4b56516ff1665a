/*
 * Checks the document that DBManager.GetJsonData builds for a collection: which variables enter
 * it, in what order, and which are dropped when its JSON is too large. The tests write variables
 * through SetValue, which also makes DBManager track them, and then compare the keys that come
 * back. Size measures a document as UTF-8 JSON, and the tests at the exact limit hold only while
 * it counts bytes the way the export does.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Corvane.Variables;
using Engine.Services;

namespace Corvane.Tests.Variables;

public sealed class DBManagerExportTests
{
    private const int LIMIT = (int)DBManager.PER_DOC_SIZE_LIMIT_IN_BYTES;

    /// <summary>
    /// The relaxed encoder leaves é, ü, &lt; and + unescaped, while a quote and a backslash still
    /// take two bytes each. The six special characters at the end of "mid" therefore count as ten
    /// bytes; the default encoder would write é alone as a six-byte escape.
    /// </summary>
    private static readonly JsonSerializerOptions _json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public DBManagerExportTests() => DBManager.Init(new MemorySettingsStore());

    [Fact]
    public void ACollectionExportsItsTrackedVariablesInTrackingOrderWithBoolsAsIntegers()
    {
        Write(new DBInt { Key = "level", DBCollection = DBCollection.UserState }, 4);
        Write(new DBBool { Key = "removeAds", DBCollection = DBCollection.UserState }, true);
        Write(new DBFloat { Key = "revenue", DBCollection = DBCollection.UserState }, 1.5f);
        Write(new DBString { Key = "elsewhere", DBCollection = DBCollection.Local }, "x");
        // Only constructed, never loaded or written, so DBManager does not know it and the export
        // leaves it out.
        new DBString { Key = "notTracked", DBCollection = DBCollection.UserState };

        var document = DBManager.GetJsonData(DBCollection.UserState);

        Assert.Equal(["level", "removeAds", "revenue"], document.Keys);
        Assert.Equal(4, document["level"]);
        Assert.Equal(1, document["removeAds"]);
        Assert.Equal(1.5f, document["revenue"]);
    }

    [Fact]
    public void UserStateIsEmptyWithoutItsOwnVariablesEvenWhenLiveOpsVariablesExist()
    {
        Write(new DBInt { Key = "event", DBCollection = DBCollection.LiveoOps }, 2);

        Assert.Empty(DBManager.GetJsonData(DBCollection.UserState));

        // One UserState variable is enough to bring the LiveoOps entries in. They follow the
        // collection's own, although "event" was written first.
        Write(new DBString { Key = "record", DBCollection = DBCollection.UserState }, "{}");
        var document = DBManager.GetJsonData(DBCollection.UserState);
        Assert.Equal(["record", "event"], document.Keys);
    }

    [Theory]
    [InlineData(0, new[] { "big", "mid", "small", "flag", "pad" })]
    [InlineData(1, new[] { "mid", "small", "flag", "pad" })]
    public void ADocumentOfExactlyTheLimitStaysWholeAndOneByteMoreDropsTheLargestValue(int bytesOverLimit, string[] kept)
    {
        Write(new DBString { Key = "big", DBCollection = DBCollection.Others }, new string('x', 600_000));
        // Escaped and multi-byte characters count as their real UTF-8 bytes.
        Write(new DBString { Key = "mid", DBCollection = DBCollection.Others }, new string('y', 300_000) + "é\"<+ü\\");
        Write(new DBInt { Key = "small", DBCollection = DBCollection.Others }, 7);
        Write(new DBBool { Key = "flag", DBCollection = DBCollection.Others }, true);
        var pad = new DBString { Key = "pad", DBCollection = DBCollection.Others };
        // The empty pad is written before measuring so that its key, quotes and comma are already
        // counted. The shortfall is then exactly the number of one-byte characters still to add.
        Write(pad, "");
        var shortBy = LIMIT - Size(DBManager.GetJsonData(DBCollection.Others));
        Write(pad, new string('z', shortBy + bytesOverLimit));

        var document = DBManager.GetJsonData(DBCollection.Others);

        Assert.Equal(kept, document.Keys);
        Assert.True(Size(document) <= LIMIT);
        if (bytesOverLimit == 0)
        {
            Assert.Equal(LIMIT, Size(document));
        }
    }

    [Fact]
    public void TrimmingDropsLargestFirstUntilTheDocumentFitsWithTiesInDocumentOrder()
    {
        // All four exceed the limit. Dropping b, the largest, leaves about 1,100,000 bytes, which
        // is still too many; a and c tie, so the earlier a goes next and c stays with d.
        Write(new DBString { Key = "a", DBCollection = DBCollection.Analytics }, new string('a', 550_000));
        Write(new DBString { Key = "b", DBCollection = DBCollection.Analytics }, new string('b', 600_000));
        Write(new DBString { Key = "c", DBCollection = DBCollection.Analytics }, new string('c', 550_000));
        Write(new DBInt { Key = "d", DBCollection = DBCollection.Analytics }, 1);

        var document = DBManager.GetJsonData(DBCollection.Analytics);

        Assert.Equal(["c", "d"], document.Keys);
    }

    [Fact]
    public void TrimmingStopsAsSoonAsTheRestFitsExactly()
    {
        // Fixed-width keys and values make every filler entry the same size, so the fillers and a short pad can
        // bring the document to exactly the limit plus the largest entry and the comma before it.
        const int FILLER_LENGTH = 500;
        var document = new Dictionary<string, object> { ["big"] = new string('x', 1_000), ["pad"] = "" };
        // One filler entry inside a larger document: the two braces are taken off and the
        // separating comma added. That is 512 - 2 + 1 = 511 bytes.
        var fillerEntry = Size(new Dictionary<string, object> { ["f0000"] = new string('f', FILLER_LENGTH) }) - 2 + 1;
        // The difference between the two sizes is the "big" entry with its comma, 1,009 bytes, so
        // removing it alone brings the document back to LIMIT.
        var target = LIMIT + (Size(document) - Size(new Dictionary<string, object> { ["pad"] = "" }));
        // Integer division rounds down and leaves fewer than 511 bytes for the pad, so "big" with
        // its 1,000 characters remains the largest value.
        var fillers = (target - Size(document)) / fillerEntry;
        for (var i = 0; i < fillers; i++)
        {
            document[$"f{i:D4}"] = new string('f', FILLER_LENGTH);
        }
        document["pad"] = new string('p', target - Size(document));
        foreach (var (key, value) in document)
        {
            Write(new DBString { Key = key, DBCollection = DBCollection.Others }, (string)value);
        }
        Assert.Equal(target, Size(document));

        var exported = DBManager.GetJsonData(DBCollection.Others);

        // Only the first key, "big", may be missing. A trim that went on after reaching the limit
        // would also lose a filler.
        Assert.Equal(document.Keys.Skip(1), exported.Keys);
        Assert.Equal(LIMIT, Size(exported));
    }

    private static int Size(Dictionary<string, object> document) =>
        Encoding.UTF8.GetByteCount(JsonSerializer.Serialize(document, _json));

    private static void Write(DBInt variable, int value) => variable.SetValue(value);

    private static void Write(DBBool variable, bool value) => variable.SetValue(value);

    private static void Write(DBFloat variable, float value) => variable.SetValue(value);

    private static void Write(DBString variable, string value) => variable.SetValue(value);
}
