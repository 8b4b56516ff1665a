/*
 * Samples clips directly at chosen times, with no animator or host, and reads the outcome from the
 * target's transform or name. The world serves only to create the objects.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

public sealed class AnimationClipTests
{
    private readonly World _world = new();

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 5f)]
    [InlineData(0.5f, 10f)]
    [InlineData(0.75f, 7f)]
    [InlineData(1f, 4f)]
    [InlineData(3f, 4f)]
    public void KeysAreInterpolatedAndHeldAtTheEnds(float time, float expectedY)
    {
        // Values run linearly between keys: 0.75 lies halfway from 10 to 4 and gives 7, while -1
        // and 3 take the nearest end key.
        var clip = new AnimationClip("hop", 1f).LocalPosition(null, (0f, Vector3.Zero), (0.5f, new Vector3(0, 10, 0)), (1f, new Vector3(0, 4, 0)));
        var target = _world.CreateObject("target");

        clip.Sample(target, time);

        Assert.Equal(expectedY, target.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void TracksReachNamedDescendantsAndSkipMissingOnes()
    {
        // The missing name comes first, so the later tracks prove that sampling carries on past
        // it. Handle is a grandchild of the root, so the lookup must go deeper than direct
        // children.
        var clip = new AnimationClip("pulse", 1f)
            .LocalScale("Missing", (0f, Vector3.Zero))
            .LocalScale("Handle", (0f, Vector3.One), (1f, new Vector3(3)))
            .Track((target, time) => target.Name = $"at {time}");
        var root = _world.CreateObject("root");
        var handle = _world.CreateObject("Handle", _world.CreateObject("Body", root.Transform).Transform);

        clip.Sample(root, 0.5f);

        Assert.Equal(new Vector3(2), handle.Transform.LocalScale);
        Assert.Equal(Vector3.One, root.Transform.LocalScale);
        Assert.Equal("at 0.5", root.Name);
    }

    [Fact]
    public void KeysOutOfOrderAreRefused() =>
        Assert.Throws<ArgumentException>(() => new AnimationClip("bad", 1f).LocalScale(null, (0.5f, Vector3.One), (0.2f, Vector3.Zero)));
}
