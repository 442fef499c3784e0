/*
 * Checks that poses kept in slots agree with the scene's transforms in both directions.
 * PrepareBlocks comes first, then CaptureBlock fills the slots of each block; after that poses are
 * read and changed in the slots, ApplyBlock writes them to the transforms, and FinishBlocks tells
 * what hangs below. The constructor puts the chain in slots 0 to 2, parents before children.
 */
namespace Vela.Engine.Tests.Jobs;

/// <summary>
/// A chain of three transforms under a turned and stretched holder, in a block of four slots. The test's thread does
/// the jobs' part too.
/// </summary>
public sealed class TransformAccessArrayTests : EngineTest
{
    /// <summary>
    /// The uneven scale above turned links shears their matrices, so a capture that combined just
    /// position, rotation and a scale would not match LocalToWorld.
    /// </summary>
    private readonly Transform _holder = new SceneObject("Holder")
    {
        Transform = { Position = new Vector3(1, 2, 3), Rotation = Rotations.FromEuler(new Vector3(0, 90, 0)), LocalScale = new Vector3(2, 1, 1) },
    }.Transform;

    private readonly Transform[] _chain = new Transform[3];
    private readonly TransformAccessArray _access = new(blockLength: 4);

    public TransformAccessArrayTests()
    {
        Transform parent = _holder;
        for (int i = 0; i < _chain.Length; i++)
        {
            // Initialisers run in order, so Parent is set before LocalPosition and the offset
            // counts from the new parent.
            _chain[i] = new SceneObject("Link" + i) { Transform = { Parent = parent, LocalPosition = new Vector3(0, -1, 0.5f) } }.Transform;
            _chain[i].LocalRotation = Rotations.FromEuler(new Vector3(10 * i, 0, 20));
            parent = _chain[i];
        }

        // Two blocks of four give slots 0 to 3 and 4 to 7; the second block starts out empty.
        _access.Resize(blockCount: 2);
        for (int i = 0; i < _chain.Length; i++)
        {
            _access[i] = _chain[i];
        }
    }

    [Fact]
    public void A_capture_places_each_slot_in_the_world_as_its_transform_is_placed()
    {
        Capture(blockCount: 2);

        for (int i = 0; i < _chain.Length; i++)
        {
            Assert.True(_access.HasTransform(i));
            Assert.Equal(_chain[i].LocalToWorld, _access.GetLocalToWorld(i));
            Assert.Equal(_chain[i].Rotation, _access.GetRotation(i));
            Assert.Equal((_chain[i].LocalPosition, _chain[i].ChildCount), (_access.GetLocalPosition(i), _access.GetChildCount(i)));
        }

        // Slot 3 is the unfilled end of the first block, and slot 4 opens the second, which was
        // captured with nothing in it.
        Assert.False(_access.HasTransform(3));
        Assert.False(_access.HasTransform(4));
    }

    [Fact]
    public void Places_set_in_the_slots_reach_the_transforms_at_apply_and_what_hangs_below_follows_when_told()
    {
        Transform below = new SceneObject("Below") { Transform = { Parent = _chain[2], LocalPosition = Vector3.UnitX } }.Transform;
        int moves = 0;
        below.Moved += () => moves++;
        Quaternion turn = Rotations.FromEuler(new Vector3(0, 0, 45));
        var place = new Vector3(4, 0, 1);
        Vector3 belowThen = below.Position;
        Capture(blockCount: 1);
        Assert.Equal(_chain[2].LocalToWorld, _access.GetLocalToWorld(2));
        _access.SetRotation(0, turn);
        _access.SetPosition(1, place);
        // Slot 1 hangs below slot 0, which has just been turned, yet it must stand exactly where
        // it was put.
        Assert.Equal(place, _access.GetLocalToWorld(1).Translation, new Vector3Comparer());
        // Slot 2 was not set itself; its place follows from slot 1 and is kept as the value its
        // transform must reach after the apply.
        Vector3 lastInSlots = _access.GetLocalToWorld(2).Translation;
        // Makes sure the turn is a real change, so that the check after the apply cannot pass by
        // itself.
        Assert.NotEqual(_chain[0].Rotation, turn);

        _access.ApplyBlock(0);
        Assert.Equal(0, moves);
        // ApplyBlock moves the links without raising Moved below them. This call raises it, once
        // for Below although several of its ancestors changed.
        _access.FinishBlocks();
        Assert.Equal(1, moves);

        // The dot product of unit quaternions is the cosine of half the angle between them, so
        // this allows about half a degree.
        Assert.True(Quaternion.Dot(turn, _chain[0].Rotation) > 0.99999f);
        Near.Equal(place, _chain[1].Position, 1e-5f);
        Near.Equal(lastInSlots, _chain[2].Position, 1e-5f);
        Near.Equal(_chain[2].TransformPoint(Vector3.UnitX), below.Position, 1e-5f);
        Assert.NotEqual(belowThen, below.Position);
    }

    [Fact]
    public void A_parent_outside_the_block_counts_as_captured_and_a_destroyed_transform_is_passed_over()
    {
        _access.CopyBlock(0, 1);
        _access.ClearBlock(0);
        // The chain now sits in slots 4 to 6, and its second link also in slot 1, where its parent
        // is in another block.
        _access[1] = _chain[1];
        (Matrix4 first, Matrix4 second) = (_chain[0].LocalToWorld, _chain[1].LocalToWorld);
        _access.PrepareBlocks(blockCount: 2);
        // The holder moves after PrepareBlocks, yet both slots must show the places read before it
        // moved: a parent outside the block counts as it stood when the blocks were prepared.
        _holder.Position += Vector3.UnitY;
        _access.CaptureBlock(1);
        _access.CaptureBlock(0);

        Assert.Equal(first, _access.GetLocalToWorld(4));
        Assert.Equal(second, _access.GetLocalToWorld(1));
        Quaternion turn = Rotations.FromEuler(new Vector3(30, 0, 0));
        _access.SetRotation(4, turn);
        _access.SetRotation(5, Quaternion.Identity);
        // Slot 5 has a rotation waiting when its transform goes. The apply must pass over it and
        // still write slot 4.
        _chain[1].SceneObject.DestroyNow();
        _access.ApplyBlock(1);
        Assert.True(Quaternion.Dot(turn, _chain[0].Rotation) > 0.99999f);

        // A quaternion of length 2 goes in and the identity comes out, so the write normalises it.
        // The write to slot 5, whose transform is destroyed, must do nothing.
        _access.WriteLocalPose(4, Vector3.One, new Quaternion(0, 0, 0, 2));
        _access.WriteLocalPose(5, Vector3.One, Quaternion.Identity);
        Assert.Equal((Vector3.One, Quaternion.Identity), (_chain[0].LocalPosition, _chain[0].LocalRotation));
    }

    private void Capture(int blockCount)
    {
        _access.PrepareBlocks(blockCount);
        for (int block = 0; block < blockCount; block++)
        {
            _access.CaptureBlock(block);
        }
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-5f;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
