/*
 * Checks how local position, rotation and scale combine through a parent chain into world values,
 * and how world values are turned back into local ones. Objects are created in a fresh world,
 * posed through their local values and then read in world space, with small tolerances for
 * rounding. Further tests cover what reparenting keeps, which parents are refused, and the order
 * of children.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Fixtures;

namespace Engine.Tests.Core;

public sealed class TransformTests
{
    private readonly World _world = new();

    /// <summary>
    /// Covers the origin, a single axis, and points with negative and fractional parts, so a sign
    /// or axis mistake cannot cancel out in every case.
    /// </summary>
    public static TheoryData<Vector3> LocalPoints => new()
    {
        Vector3.Zero,
        new Vector3(1, 0, 0),
        new Vector3(-2.5f, 4, 0.5f),
        new Vector3(10, -10, 3),
    };

    [Fact]
    public void WorldPoseFollowsTheParentChain()
    {
        var parent = _world.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(1, 2, 3);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = _world.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        child.LocalEulerAngles = new Vector3(0, 90, 0);

        // A quarter turn about Y takes +X to -Z; the parent's scale doubles the offset.
        Approx.Equal(new Vector3(1, 2, 1), child.Position);
        // The two yaws of 90 add up to 180, which turns forward from +Z to -Z.
        Approx.Equal(new Vector3(0, 0, -1), child.Forward);
        Approx.SameRotation(EulerAngles.ToQuaternion(new Vector3(0, 180, 0)), child.Rotation);
        Approx.Equal(new Vector3(2, 2, 2), child.LossyScale);
    }

    [Fact]
    public void SettingWorldValuesUnderAParentWritesMatchingLocalValues()
    {
        var parent = _world.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(5, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 1, 1);
        var child = _world.CreateObject("child", parent).Transform;
        var rotation = EulerAngles.ToQuaternion(new Vector3(30, 60, 10));

        child.Position = new Vector3(1, 2, 3);
        child.Rotation = rotation;

        Approx.Equal(new Vector3(1, 2, 3), child.Position);
        Approx.SameRotation(rotation, child.Rotation);
        // Worked through: the offset from the parent is (-4, 2, 3), undoing the roll of 90 gives
        // (2, 4, 3), and dividing by the scale (2, 1, 1) gives the local position (1, 4, 3).
        Approx.Equal(parent.InverseTransformPoint(new Vector3(1, 2, 3)), child.LocalPosition);
    }

    [Fact]
    public void MovingAParentMovesCachedChildren()
    {
        var parent = _world.CreateObject("parent").Transform;
        var child = _world.CreateObject("child", parent).Transform;
        var grandchild = _world.CreateObject("grandchild", child).Transform;
        grandchild.LocalPosition = new Vector3(0, 0, 1);
        // Reading the world position before the parent changes matters: a value cached here would
        // show up as a stale result in the checks below.
        Approx.Equal(new Vector3(0, 0, 1), grandchild.Position);

        // The parent changes one part at a time, two levels above the object being read. The move
        // adds 5 to Y, the scale stretches the Z offset from 1 to 3, and the yaw of 90 swings that
        // offset onto +X, giving (3, 5, 0).
        parent.LocalPosition = new Vector3(0, 5, 0);
        Approx.Equal(new Vector3(0, 5, 1), grandchild.Position);
        parent.LocalScale = new Vector3(1, 1, 3);
        Approx.Equal(new Vector3(0, 5, 3), grandchild.Position);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        Approx.Equal(new Vector3(3, 5, 0), grandchild.Position);
    }

    [Theory]
    [MemberData(nameof(LocalPoints))]
    public void NonUniformScaleScalesEachAxisAndInvertsExactly(Vector3 local)
    {
        var parent = _world.CreateObject("parent").Transform;
        parent.LocalScale = new Vector3(2, 3, 0.5f);
        parent.LocalEulerAngles = new Vector3(20, 40, 60);
        parent.LocalPosition = new Vector3(-1, 2, 7);
        var child = _world.CreateObject("child", parent).Transform;
        child.LocalScale = new Vector3(1, 2, 4);
        child.LocalEulerAngles = new Vector3(0, 0, 30);

        // States the order in full: scale each axis first, then rotate, then add the position.
        // With unequal scales, rotating before scaling would give another point.
        var expected = parent.Position + Vector3.Transform(local * parent.LocalScale, parent.Rotation);
        Approx.Equal(expected, parent.TransformPoint(local));
        Approx.Equal(local, parent.InverseTransformPoint(parent.TransformPoint(local)));
        Approx.Equal(local, child.InverseTransformPoint(child.TransformPoint(local)));
        // The product per axis, 2*1, 3*2 and 0.5*4. The child's own roll of 30 does not enter into
        // it.
        Approx.Equal(new Vector3(2, 6, 2), child.LossyScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsTheWorldPoseOrTheLocalPose(bool worldPositionStays)
    {
        var parent = _world.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var moved = _world.CreateObject("moved").Transform;
        moved.LocalPosition = new Vector3(1, 2, 3);
        moved.LocalEulerAngles = new Vector3(0, 45, 0);
        moved.LocalScale = new Vector3(4, 4, 4);

        // Keeping the world pose means dividing the scale by the parent's, so 4 becomes a local 2.
        // Keeping the local pose lets the parent act on it: the scale grows to 8, and (1, 2, 3) is
        // doubled, turned and shifted to (16, 4, -2).
        moved.SetParent(parent, worldPositionStays);

        Assert.Same(parent, moved.Parent);
        Assert.Contains(moved, parent.Children);
        if (worldPositionStays)
        {
            Approx.Equal(new Vector3(1, 2, 3), moved.Position);
            Approx.SameRotation(EulerAngles.ToQuaternion(new Vector3(0, 45, 0)), moved.Rotation);
            Approx.Equal(new Vector3(4, 4, 4), moved.LossyScale);
            Approx.Equal(new Vector3(2, 2, 2), moved.LocalScale);
        }
        else
        {
            Approx.Equal(new Vector3(1, 2, 3), moved.LocalPosition);
            Approx.Equal(parent.TransformPoint(new Vector3(1, 2, 3)), moved.Position);
            Approx.Equal(new Vector3(8, 8, 8), moved.LossyScale);
        }
    }

    [Fact]
    public void UnparentingWithWorldPositionStaysKeepsThePose()
    {
        var parent = _world.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(0, 3, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = _world.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        // Taken while still parented: the roll of 90 turns the offset (1, 0, 0) into (0, 1, 0), so
        // the child stands at (0, 4, 0).
        var before = child.Position;
        var rotation = child.Rotation;

        // With no second argument the world pose is kept, and without a parent the local values
        // must then equal the world ones.
        child.SetParent(null);

        Assert.Null(child.Parent);
        Assert.Equal(0, parent.ChildCount);
        Approx.Equal(before, child.Position);
        Approx.Equal(before, child.LocalPosition);
        Approx.SameRotation(rotation, child.LocalRotation);
    }

    [Fact]
    public void ParentingUnderOwnDescendantThrows()
    {
        var parent = _world.CreateObject("parent").Transform;
        var child = _world.CreateObject("child", parent).Transform;

        // Either call would make the hierarchy a loop. The refusal must also leave the parent link
        // as it was, which the last assertion checks.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent));
        Assert.Null(parent.Parent);
    }

    [Fact]
    public void SiblingIndexReordersChildren()
    {
        var parent = _world.CreateObject("parent").Transform;
        var a = _world.CreateObject("a", parent).Transform;
        var b = _world.CreateObject("b", parent).Transform;
        var c = _world.CreateObject("c", parent).Transform;

        // Moving c from index 2 to 0 pushes a to 1 and b to 2, and their relative order stays.
        c.SetSiblingIndex(0);

        Assert.Equal([c, a, b], parent.Children);
        Assert.Equal(2, b.GetSiblingIndex());
    }
}
