/*
 * Lends out render textures and takes them back for reuse. Rent moves a match from the idle list
 * to the leased set, or makes a new texture; Return moves it back, stamped with the current frame;
 * EndFrame advances that frame count and destroys what has idled too long.
 */
namespace Vela.Engine.Graphics;

/// <summary>Idle render textures, kept for the next request with the same descriptor.</summary>
internal static class TargetPool
{
    /// <summary>An idle target goes after this many frames, so that a resize leaves none of the old size behind.</summary>
    private const int MaxIdleFrames = 3;

    /// <summary>
    /// Return appends with a frame number that never falls, and removals keep the order, so the
    /// longest idle entry is first.
    /// </summary>
    private static readonly List<(RenderTexture Texture, long Since)> Idle = [];
    private static readonly HashSet<RenderTexture> Leased = [];
    private static long _frame;

    /// <summary>What the idle targets hold.</summary>
    public static long IdleBytes
    {
        get
        {
            long bytes = 0;
            foreach ((RenderTexture texture, _) in Idle)
            {
                bytes += texture.IsAlive ? texture.SizeInBytes : 0;
            }

            return bytes;
        }
    }

    /// <summary>What the targets on loan hold.</summary>
    public static long LeasedBytes
    {
        get
        {
            long bytes = 0;
            foreach (RenderTexture texture in Leased)
            {
                bytes += texture.IsAlive ? texture.SizeInBytes : 0;
            }

            return bytes;
        }
    }

    public static RenderTexture Rent(TargetDescriptor descriptor)
    {
        // A texture keeps its fitted descriptor, so the request must be fitted before comparing: 8
        // samples on a device limited to 4 matches an idle target with 4.
        descriptor = descriptor.FittedTo(Rendering.DeviceInfo);
        for (int index = Idle.Count - 1; index >= 0; index--)
        {
            RenderTexture texture = Idle[index].Texture;
            if (texture.IsAlive && texture.Descriptor == descriptor)
            {
                Idle.RemoveAt(index);
                Leased.Add(texture);
                // The last borrower may have changed these settings; the texels are left as they
                // were.
                texture.Name = "";
                texture.Filter = TextureFilter.Bilinear;
                texture.Wrap = TextureWrap.Clamp;
                texture.ComparesDepth = false;
                return texture;
            }
        }

        var made = new RenderTexture(descriptor) { HideFlags = HideFlags.HiddenAndNotSaved };
        Leased.Add(made);
        return made;
    }

    public static void Return(RenderTexture texture)
    {
        // A second return of an idle texture does nothing; otherwise two borrowers could be handed
        // the same one.
        foreach ((RenderTexture idle, _) in Idle)
        {
            if (idle == texture)
            {
                return;
            }
        }

        texture.Lease++;
        Leased.Remove(texture);
        Idle.Add((texture, _frame));
    }

    public static void EndFrame()
    {
        _frame++;
        // Drops targets that were destroyed while on loan instead of being returned.
        Leased.RemoveWhere(static texture => !texture.IsAlive);
        // A target returned in frame 10 survives frame 13, as 13 - 10 is not above 3, and goes
        // when the count reaches 14.
        while (Idle.Count > 0 && _frame - Idle[0].Since > MaxIdleFrames)
        {
            Idle[0].Texture.DestroyNow();
            Idle.RemoveAt(0);
        }
    }
}
