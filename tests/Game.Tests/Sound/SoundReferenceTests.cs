/*
 * Pins the clip id as the text before the first dot, so "Pop.final.ogg" gives "Pop", through both
 * Clip and the implicit string conversion.
 */
using Sounds;

namespace Game.Tests.Sound;

public sealed class SoundReferenceTests
{
    [Theory]
    [InlineData("Pop.wav", "Pop")]
    [InlineData("Pop", "Pop")]
    [InlineData("Pop.final.ogg", "Pop")]
    public void TheIdIsTheNameBeforeTheFirstDot(string asset, string id)
    {
        string converted = new SoundReference(asset);

        Assert.Equal(id, new SoundReference(asset).Clip);
        Assert.Equal(id, converted);
    }
}
