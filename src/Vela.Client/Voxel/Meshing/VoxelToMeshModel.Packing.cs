using System.Numerics;
using System.Runtime.InteropServices;

namespace VelaFramework.CreateVoxelCollider;

public sealed partial class VoxelToMeshModel
{
    private const int FirstColumnCount = 64;

    /// <summary>A free rectangle of the atlas, left beside an image narrower than its column.</summary>
    public record struct MergeImgRegion(int x, int y, int w, int h);

    /// <summary>A column of the atlas, as wide as its first image, filled from the bottom.</summary>
    public struct MergeImgColumn
    {
        /// <summary>Free rectangles beside the images narrower than the column, in the order they were made.</summary>
        public List<MergeImgRegion> Regions;

        public int x;

        /// <summary>Height still free at the top.</summary>
        public int lostH;

        /// <summary>Height filled from the bottom.</summary>
        public int nowH;

        public int w;

        /// <summary>Starts the column at <paramref name="x"/> with <paramref name="surface"/> at its foot.</summary>
        public void Start(ref SurfaceBuff surface, int maxHeigth, int x)
        {
            (Regions, this.x, w, nowH, lostH) = ([], x, surface.w, surface.h, maxHeigth - surface.h);
            (surface.x, surface.y) = (x, 0);
        }

        /// <summary>
        /// Stacks the image on top, or, when the top is full, puts it into the last-made free rectangle that can hold
        /// it, searching back only while the rectangles are wide enough.
        /// </summary>
        public bool AddSurfaceData(ref SurfaceBuff surface)
        {
            if (lostH < surface.h)
            {
                return TakeRegion(ref surface);
            }

            if (surface.w > w)
            {
                return false;
            }

            if (surface.w < w)
            {
                Regions.Add(new MergeImgRegion(x + surface.w, nowH, w - surface.w, surface.h));
            }

            (surface.x, surface.y) = (x, nowH);
            lostH -= surface.h;
            nowH += surface.h;
            return true;
        }

        private readonly bool TakeRegion(ref SurfaceBuff surface)
        {
            for (int r = Regions.Count - 1; r >= 0; r--)
            {
                MergeImgRegion region = Regions[r];
                if (region.w < surface.w)
                {
                    return false;
                }

                if (region.h >= surface.h)
                {
                    // What the image leaves of the rectangle is given up.
                    (surface.x, surface.y) = (region.x, region.y);
                    Regions.RemoveAt(r);
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// Packs the <paramref name="surfaceSize"/> images of the pool into columns as high as the atlas, widest first,
    /// and writes each placement into its record. Atlas column 0 stays unused. Returns the packing order.
    /// </summary>
    public int[] SetSurfaceData(int maxVoxelSurfaceSize, int surfaceSize, BytePool m_BytePool, out int overHeight, out int overWidth)
    {
        int[] order = m_BytePool.DescendingVoxelSurfaceData(surfaceSize);
        overHeight = Math.Max(Math.Max(ColumnHeight(maxVoxelSurfaceSize), m_BytePool.maxSurfaceH), 1);
        imgColumnsIndex = 0;
        int runningWidth = 1;
        foreach (int record in order)
        {
            ref SurfaceBuff surface = ref m_BytePool.surfaces[record];
            if (!PlaceInColumns(ref surface))
            {
                StartColumn(ref surface, overHeight, runningWidth);
                runningWidth += surface.w;
            }
        }

        overWidth = (int)BitOperations.RoundUpToPowerOf2((uint)runningWidth);
        return order;
    }

    /// <summary>
    /// Paints every image into the atlas with the palette and returns four texture coordinates for each image in
    /// the order they were added, inset by <see cref="uvEposelong"/> so that the border pixels are never sampled.
    /// </summary>
    public Vector2[] GetUVs(BytePool m_BytePoola, Texture myTexture2D, Color32[] allColor, int allSurface, int overWidth, int overHeight)
    {
        var uvs = new Vector2[4 * allSurface];
        Span<Color32> atlas = MemoryMarshal.Cast<byte, Color32>(myTexture2D.Texels);
        m_BytePoola.StartReadColor();
        for (int s = 0; s < allSurface; s++)
        {
            m_BytePoola.ReadColorBuff(out SurfaceBuff surface);
            float left = (surface.x + uvEposelong) / overWidth;
            float right = (surface.x + surface.w - uvEposelong) / overWidth;
            float top = (surface.y + surface.h - uvEposelong) / overHeight;
            float bottom = (surface.y + uvEposelong) / overHeight;
            (uvs[4 * s], uvs[(4 * s) + 1], uvs[(4 * s) + 2], uvs[(4 * s) + 3]) = (new(left, top), new(right, top), new(right, bottom), new(left, bottom));
            for (int j = 0; j < surface.w; j++)
            {
                for (int k = 0; k < surface.h; k++)
                {
                    // The atlas has no alpha to speak of: every painted pixel is opaque.
                    Color32 color = allColor[m_BytePoola.ReadColor(j + (k * surface.w))];
                    atlas[((surface.y + k) * overWidth) + surface.x + j] = color with { A = byte.MaxValue };
                }
            }
        }

        return uvs;
    }

    /// <summary>Two to the power of half the bits of the pixel count, plus one: a square-ish atlas for the pixels.</summary>
    private static int ColumnHeight(int pixels)
    {
        if (pixels <= 0)
        {
            return 1;
        }

        int exponent = (int)((MathF.Log2(pixels) * 0.5f) + 1);
        return (int)MathF.Pow(2, exponent);
    }

    private bool PlaceInColumns(ref SurfaceBuff surface)
    {
        for (int c = 0; c < imgColumnsIndex; c++)
        {
            if (imgColumns[c].AddSurfaceData(ref surface))
            {
                return true;
            }
        }

        return false;
    }

    private void StartColumn(ref SurfaceBuff surface, int height, int x)
    {
        if (imgColumnsIndex == imgColumns.Length)
        {
            Array.Resize(ref imgColumns, imgColumns.Length * 2);
        }

        imgColumns[imgColumnsIndex++].Start(ref surface, height, x);
    }
}
