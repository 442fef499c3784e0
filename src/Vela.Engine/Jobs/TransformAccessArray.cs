namespace Vela.Engine.Jobs;

/// <summary>
/// Transforms in blocks of slots, which parallel jobs read and place through this list, one job to a block, while the
/// main thread waits. A block holds a tree: the transforms of its later slots hang below its first. Before the jobs,
/// the main thread reads the place of each block's first parent (<see cref="PrepareBlocks"/>); a job then copies its
/// block in (<see cref="CaptureBlock"/>), works on the copy, in which a transform follows its parent, and writes it
/// back (<see cref="ApplyBlock"/>), which marks what hangs below as moved. Afterwards the main thread tells those who
/// listen for moves (<see cref="FinishBlocks"/>). Nothing else may touch a block's transforms while its job runs.
/// </summary>
public sealed class TransformAccessArray
{
    private Transform?[] _transforms = [];
    private Slot[] _slots = [];

    // For each block, the place of the first slot's parent, read on the main thread.
    private (Matrix4 localToWorld, Quaternion rotation, Transform? parent)[] _blockParents = [];

    // For each block, the transforms with listeners for their moves, to be told on the main thread.
    private List<Transform>?[] _moved = [];

    /// <param name="blockLength">How many slots a block has: slot = block × length + place in the block.</param>
    public TransformAccessArray(int blockLength)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(blockLength);
        BlockLength = blockLength;
    }

    public int BlockLength { get; }

    public int BlockCount => _slots.Length / BlockLength;

    /// <summary>The transform in a slot, or nothing. Main thread only, and not while a job works on the list.</summary>
    public Transform? this[int slot]
    {
        get => _transforms[slot];
        set => (_transforms[slot], _slots[slot]) = (value, default);
    }

    /// <summary>Makes room for a number of blocks, keeping the slots of those that stay.</summary>
    public void Resize(int blockCount)
    {
        Array.Resize(ref _transforms, blockCount * BlockLength);
        Array.Resize(ref _slots, blockCount * BlockLength);
        Array.Resize(ref _blockParents, blockCount);
        Array.Resize(ref _moved, blockCount);
    }

    /// <summary>Copies one block's slots over another's.</summary>
    public void CopyBlock(int from, int to)
    {
        Array.Copy(_transforms, from * BlockLength, _transforms, to * BlockLength, BlockLength);
        Array.Copy(_slots, from * BlockLength, _slots, to * BlockLength, BlockLength);
    }

    public void ClearBlock(int block)
    {
        Array.Clear(_transforms, block * BlockLength, BlockLength);
        Array.Clear(_slots, block * BlockLength, BlockLength);
    }

    /// <summary>On the main thread, before the jobs: reads where the first blocks' trees hang.</summary>
    public void PrepareBlocks(int blockCount)
    {
        for (int block = 0; block < blockCount; block++)
        {
            int first = block * BlockLength;
            int top = first;
            while (top < first + BlockLength - 1 && _transforms[top] is not { IsAlive: true })
            {
                top++;
            }

            Transform? parent = _transforms[top] is { IsAlive: true } transform ? transform.ParentOfLive : null;
            _blockParents[block] = (parent?.LocalToWorld ?? Matrix4.Identity, parent?.Rotation ?? Quaternion.Identity, parent);
        }
    }

    /// <summary>On the main thread, after the jobs: tells those who listen for the moves that the jobs made.</summary>
    public void FinishBlocks()
    {
        foreach (List<Transform>? moved in _moved)
        {
            if (moved is { Count: > 0 })
            {
                foreach (Transform transform in moved)
                {
                    transform.RaiseMoved();
                }

                moved.Clear();
            }
        }
    }

    /// <summary>For a job: copies in the block's transforms as they stand.</summary>
    public void CaptureBlock(int block)
    {
        int first = block * BlockLength;
        for (int slot = first; slot < first + BlockLength; slot++)
        {
            CaptureSlot(slot, block);
        }
    }

    /// <summary>For a job: writes what it placed in the block into the transforms. Destroyed ones are passed over.</summary>
    public void ApplyBlock(int block)
    {
        int first = block * BlockLength;
        for (int slot = first; slot < first + BlockLength; slot++)
        {
            ref Slot state = ref _slots[slot];
            if (state.isWritten && _transforms[slot] is { IsAlive: true } transform)
            {
                transform.SetLocalPoseFromJob(state.localPosition, state.localRotation, MovedOf(block));
            }

            state.isWritten = false;
        }
    }

    /// <summary>
    /// For a job, or the main thread between jobs: puts a slot's transform straight at a local position and rotation,
    /// as its setters do. The listeners hear of it at <see cref="FinishBlocks"/>.
    /// </summary>
    public void WriteLocalPose(int slot, Vector3 localPosition, Quaternion localRotation)
    {
        if (_transforms[slot] is { IsAlive: true } transform)
        {
            transform.SetLocalPoseFromJob(localPosition, localRotation.Normalized(), MovedOf(slot / BlockLength));
        }
    }

    /// <summary>For a job: whether the slot held a live transform when captured.</summary>
    public bool HasTransform(int slot) => _slots[slot].hasTransform;

    public int GetChildCount(int slot) => _slots[slot].childCount;

    public Vector3 GetLocalPosition(int slot) => _slots[slot].localPosition;

    public Quaternion GetLocalRotation(int slot) => _slots[slot].localRotation;

    /// <summary>For a job: the slot's world placement, with the places that jobs have given it and its parents.</summary>
    public Matrix4 GetLocalToWorld(int slot) => Resolve(slot).localToWorld;

    /// <inheritdoc cref="GetLocalToWorld"/>
    public Quaternion GetRotation(int slot) => Resolve(slot).rotation;

    /// <summary>For a job: turns the slot's transform to a rotation in the world, as <see cref="Transform.Rotation"/> does.</summary>
    public void SetRotation(int slot, Quaternion rotation)
    {
        ref Slot state = ref _slots[slot];
        Quaternion parentRotation = state.parentSlot >= 0 ? Resolve(state.parentSlot).rotation : state.outsideParentRotation;
        state.localRotation = (Quaternion.Conjugate(parentRotation) * rotation).Normalized();
        MarkWritten(slot);
    }

    /// <summary>For a job: moves the slot's transform to a position in the world, as <see cref="Transform.Position"/> does.</summary>
    public void SetPosition(int slot, Vector3 position)
    {
        ref Slot state = ref _slots[slot];
        Matrix4 parent = state.parentSlot >= 0 ? Resolve(state.parentSlot).localToWorld : state.outsideParent;
        state.localPosition = parent.Inverse.TransformPoint(position);
        MarkWritten(slot);
    }

    private List<Transform> MovedOf(int block) => _moved[block] ??= [];

    private void CaptureSlot(int slot, int block)
    {
        ref Slot state = ref _slots[slot];
        if (_transforms[slot] is not { IsAlive: true } transform)
        {
            state.hasTransform = false;
            return;
        }

        state.hasTransform = true;
        state.isWritten = false;
        state.isWorldStale = true;
        state.childCount = transform.ChildCount;
        transform.ReadLocal(out state.localPosition, out state.localRotation, out state.localScale);
        Transform? parent = transform.ParentOfLive;
        state.parentSlot = FindEarlierSlot(parent, state.parentSlot, block * BlockLength, slot);
        if (state.parentSlot < 0)
        {
            // A transform that has left the block's tree since it was listed is read where it stands.
            (Matrix4 localToWorld, Quaternion rotation, Transform? blockParent) = _blockParents[block];
            (state.outsideParent, state.outsideParentRotation) = parent == blockParent
                ? (localToWorld, rotation)
                : (parent?.LocalToWorld ?? Matrix4.Identity, parent?.Rotation ?? Quaternion.Identity);
        }
    }

    /// <summary>The slot of the block before this one that holds a transform, or -1; the slot found last time is tried first.</summary>
    private int FindEarlierSlot(Transform? transform, int lastFound, int blockStart, int slot)
    {
        if (transform is null)
        {
            return -1;
        }

        if (lastFound >= blockStart && lastFound < slot && _transforms[lastFound] == transform)
        {
            return lastFound;
        }

        for (int earlier = slot - 1; earlier >= blockStart; earlier--)
        {
            if (_transforms[earlier] == transform && _slots[earlier].hasTransform)
            {
                return earlier;
            }
        }

        return -1;
    }

    /// <summary>Brings the slot's world placement up to date from its parent's, as the transform itself does.</summary>
    private ref Slot Resolve(int slot)
    {
        ref Slot state = ref _slots[slot];
        if (state.isWorldStale)
        {
            Matrix4 local = Matrix4.Compose(state.localPosition, state.localRotation, state.localScale);
            if (state.parentSlot >= 0)
            {
                ref Slot parent = ref Resolve(state.parentSlot);
                state.localToWorld = parent.localToWorld * local;
                state.rotation = parent.rotation * state.localRotation;
            }
            else
            {
                state.localToWorld = state.outsideParent * local;
                state.rotation = state.outsideParentRotation * state.localRotation;
            }

            state.isWorldStale = false;
        }

        return ref state;
    }

    /// <summary>
    /// The world placement of the slot, and of every later slot of the block below it, is to be worked out again.
    /// Parents come before their children, and a slot whose placement is up to date has a parent that is too.
    /// </summary>
    private void MarkWritten(int slot)
    {
        ref Slot state = ref _slots[slot];
        state.isWritten = true;
        if (state.isWorldStale)
        {
            return;
        }

        state.isWorldStale = true;
        int blockEnd = ((slot / BlockLength) + 1) * BlockLength;
        for (int later = slot + 1; later < blockEnd; later++)
        {
            ref Slot next = ref _slots[later];
            if (next.hasTransform && next.parentSlot >= 0 && _slots[next.parentSlot].isWorldStale)
            {
                next.isWorldStale = true;
            }
        }
    }

    /// <summary>A transform as copied in, with what jobs made of it.</summary>
    private struct Slot
    {
        public bool hasTransform;
        public bool isWritten;
        public bool isWorldStale;

        /// <summary>The parent's slot in the block, or -1 when the parent is outside it, or there is none.</summary>
        public int parentSlot;

        public int childCount;
        public Vector3 localPosition;
        public Quaternion localRotation;
        public Vector3 localScale;
        public Matrix4 outsideParent;
        public Quaternion outsideParentRotation;
        public Matrix4 localToWorld;
        public Quaternion rotation;
    }
}
