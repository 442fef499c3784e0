namespace Vela.Engine.Jobs;

/// <summary>
/// Transforms in blocks of slots, for parallel jobs, which read and place them through this list and never touch a
/// scene object. The main thread copies the transforms in (<see cref="Capture"/>) before the jobs start, and writes
/// what they placed back (<see cref="Apply"/>) after the jobs have completed, which marks everything below as moved.
/// Within a block, a transform's world placement follows its parent when the parent is in an earlier slot of the
/// block; a parent outside the block counts as it stood at the capture. A job works on the slots of one block only,
/// and on no other job's.
/// </summary>
public sealed class TransformAccessArray
{
    private Transform?[] _transforms = [];
    private Slot[] _slots = [];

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

    /// <summary>Copies in the transforms of the first blocks, as they stand, for jobs to work on.</summary>
    public void Capture(int blockCount)
    {
        for (int block = 0; block < blockCount; block++)
        {
            int first = block * BlockLength;
            for (int slot = first; slot < first + BlockLength; slot++)
            {
                CaptureSlot(slot, first);
            }
        }
    }

    /// <summary>Writes what the jobs placed into the transforms of the first blocks. Destroyed ones are passed over.</summary>
    public void Apply(int blockCount)
    {
        for (int slot = 0; slot < blockCount * BlockLength; slot++)
        {
            ref Slot state = ref _slots[slot];
            if (state.isWritten && _transforms[slot] is { IsAlive: true } transform)
            {
                transform.SetLocalPose(state.localPosition, state.localRotation);
            }

            state.isWritten = false;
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

    private void CaptureSlot(int slot, int blockStart)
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
        state.parentSlot = FindEarlierSlot(parent, state.parentSlot, blockStart, slot);
        if (state.parentSlot < 0)
        {
            state.outsideParent = parent?.LocalToWorld ?? Matrix4.Identity;
            state.outsideParentRotation = parent?.Rotation ?? Quaternion.Identity;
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
