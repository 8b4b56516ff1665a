/*
 * Checks tweens bound to a component with OwnedBy, optionally under a property name. A new tween
 * under the same owner and name replaces the running one, and disabling the owner or its object
 * kills what it owns. The tests drive the field _value through ValueTo, step the world, and then
 * look at the tweens' state and at what Tweens reports as running.
 */
using Engine.Core;
using Engine.Tests.Fixtures;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class OwnedTweensTests
{
    private const float FRAME = 0.1f;

    private readonly World _world = new();
    private readonly RecordingComponent _owner;
    private float _value;

    public OwnedTweensTests() => _owner = RecordingComponent.AddTo(_world.CreateObject("owner"), []);

    [Fact]
    public void ASecondTweenOnTheSamePropertyReplacesTheFirst()
    {
        var killed = false;
        var first = ValueTo(10f).OwnedBy(_owner, "value").OnKill(() => killed = true);
        _world.Frame(FRAME);

        var second = ValueTo(-10f).OwnedBy(_owner, "value");
        // 1.5 s of frames is enough for the second tween's full second, so it must be complete and
        // no longer be listed as running.
        RunFrames(15);

        Assert.True(killed);
        Assert.False(first.IsActive);
        // Being replaced is a kill and not a completion: the first tween stops short of its end
        // value.
        Assert.False(first.IsComplete);
        Assert.True(second.IsComplete);
        Assert.Equal(-10f, _value, 3);
        Assert.Null(_world.Tweens.Running(_owner, "value"));
    }

    /// <summary>
    /// Replacement needs both the owner and the name to match; a tween owned without a name neither
    /// replaces another nor is replaced. All three write to _value, which doesn't matter here
    /// because only their playing state is checked.
    /// </summary>
    [Fact]
    public void TweensOnOtherPropertiesOrWithoutOneRunAlongside()
    {
        var first = ValueTo(10f).OwnedBy(_owner, "value");
        var other = ValueTo(10f).OwnedBy(_owner, "other");
        var alongside = ValueTo(10f).OwnedBy(_owner);

        _world.Frame(FRAME);

        Assert.All([first, other, alongside], tween => Assert.True(tween.IsPlaying));
        Assert.Same(first, _world.Tweens.Running(_owner, "value"));
        Assert.True(_world.Tweens.IsRunning(_owner, "other"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DisablingTheOwnerOrItsObjectStopsItsTweensAndNoOthers(bool disableObject)
    {
        var owned = ValueTo(10f).OwnedBy(_owner, "value");
        var alongside = ValueTo(10f).OwnedBy(_owner);
        // This tween has no owner and writes nowhere. It lasts a second and the test runs only 0.4
        // s, so it must still be playing at the end.
        var free = _world.Tweens.To(() => 0f, _ => { }, 1f, 1f);
        _world.Frame(FRAME);

        if (disableObject)
        {
            _owner.GameObject.SetActive(false);
        }
        else
        {
            _owner.Enabled = false;
        }
        var stoppedAt = _value;
        RunFrames(3);

        Assert.False(owned.IsActive);
        Assert.False(alongside.IsActive);
        Assert.True(free.IsPlaying);
        Assert.Equal(stoppedAt, _value);
    }

    /// <summary>
    /// The kill callback starts a new tween on the owner while that owner's tweens are being
    /// killed. The follower must be caught by the same pass, or it would go on running for a
    /// disabled component.
    /// </summary>
    [Fact]
    public void ATweenAnOwnersKillStartsIsKilledWithTheRest()
    {
        Tween? follower = null;
        ValueTo(10f).OwnedBy(_owner, "spawn").OnKill(() => follower = ValueTo(5f).OwnedBy(_owner, "flip"));

        _owner.Enabled = false;

        Assert.NotNull(follower);
        Assert.False(follower.IsActive);
    }

    [Fact]
    public void ATweenInsideASequenceCannotBeOwnedApart()
    {
        var inner = ValueTo(1f);
        _world.Tweens.Sequence().Append(inner);

        Assert.Throws<InvalidOperationException>(() => inner.OwnedBy(_owner, "value"));
    }

    /// <summary>
    /// Runs for one second and reads its start from _value, the same field it writes.
    /// </summary>
    private Tween ValueTo(float end) => _world.Tweens.To(() => _value, v => _value = v, end, 1f);

    private void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.Frame(FRAME);
        }
    }
}
