namespace VelaFramework.CreateVoxelCollider;

/// <summary>
/// The face images of one build, in buffers allocated once: a record for each image, and its pixels (one colour index
/// a byte, bottom row first) one image after another. Images are also sorted into buckets by width as they come.
/// </summary>
public sealed class BytePool
{
    /// <summary>Image pixels, and image records, that one build may hold.</summary>
    public const int Capacity = 1_572_864;

    /// <summary>Images are narrower than this; it is the number of width buckets.</summary>
    public const int WidthLimit = 128;

    private const int BucketCapacity = 1_024;

    public readonly byte[] colorPool = new byte[Capacity];
    public readonly SurfaceBuff[] surfaces = new SurfaceBuff[Capacity];

    /// <summary>The next record to write or read.</summary>
    public int offsetSurface;

    /// <summary>The first pixel of the current image.</summary>
    public int offsetColorBegin;

    /// <summary>The first pixel after the current image.</summary>
    public int offsetColorEnd;

    /// <summary>Bucket w holds the record numbers of the images w pixels wide, in the order they were added.</summary>
    public readonly ObjectPoolList<int>[] sortSurface = CreateBuckets();

    /// <summary>The tallest image seen by this pool; it is never lowered, not even by <see cref="Clear"/>.</summary>
    public int maxSurfaceH;

    /// <summary>Adds an image record and makes the next w · h pixels the current image.</summary>
    public void AddArray(int x, int y, int w, int h, int z)
    {
        if ((uint)w >= WidthLimit)
        {
            throw new ArgumentOutOfRangeException(nameof(w), w, $"A face image must be narrower than {WidthLimit} pixels.");
        }

        if (offsetSurface >= Capacity || offsetColorEnd + (w * h) > Capacity)
        {
            throw new ArgumentOutOfRangeException(nameof(h), $"The face images of one build must fit in {Capacity} pixels.");
        }

        surfaces[offsetSurface] = new SurfaceBuff { x = x, y = y, z = z, w = w, h = h };
        sortSurface[w].Add(offsetSurface);
        maxSurfaceH = Math.Max(maxSurfaceH, h);
        offsetSurface++;
        NextImage(w * h);
    }

    /// <summary>Sets pixel <paramref name="index"/> (column + row · width) of the current image.</summary>
    public void AddColor(int index, byte color) => colorPool[offsetColorBegin + index] = color;

    /// <summary>Goes back to the first record, to read the images again.</summary>
    public void StartReadColor() => Clear();

    /// <summary>Forgets the images, for a new build. <see cref="maxSurfaceH"/> stays.</summary>
    public void Clear() => (offsetSurface, offsetColorBegin, offsetColorEnd) = (0, 0, 0);

    /// <summary>Hands out the next record and makes its pixels the current image.</summary>
    public void ReadColorBuff(out SurfaceBuff nowSurfaceBuff)
    {
        nowSurfaceBuff = surfaces[offsetSurface++];
        NextImage(nowSurfaceBuff.w * nowSurfaceBuff.h);
    }

    /// <summary>Hands out the next record without moving through the pixels.</summary>
    public void ReadSurfaceBuff(out SurfaceBuff nowSurfaceBuff) => nowSurfaceBuff = surfaces[offsetSurface++];

    /// <summary>Pixel <paramref name="index"/> of the current image.</summary>
    public byte ReadColor(int index) => colorPool[offsetColorBegin + index];

    /// <summary>
    /// The record numbers by descending width, later-added first among equal widths, and empties the buckets. A
    /// counting sort: the buckets are taken in ascending width and written from the back.
    /// </summary>
    public int[] DescendingVoxelSurfaceData(int lenght)
    {
        int[] order = new int[lenght];
        int position = lenght;
        foreach (ObjectPoolList<int> bucket in sortSurface)
        {
            for (int i = 0; i < bucket.Count; i++)
            {
                order[--position] = bucket[i];
            }

            bucket.Reset();
        }

        return order;
    }

    private static ObjectPoolList<int>[] CreateBuckets()
    {
        var buckets = new ObjectPoolList<int>[WidthLimit];
        for (int w = 0; w < buckets.Length; w++)
        {
            buckets[w] = new ObjectPoolList<int>(BucketCapacity);
        }

        return buckets;
    }

    private void NextImage(int pixels)
    {
        offsetColorBegin = offsetColorEnd;
        offsetColorEnd += pixels;
    }
}
