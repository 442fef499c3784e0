using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Vela.Lua;

namespace Vela.Client.Sprites;

/// <summary>The frames of one action of one model. A frame's name holds its direction between underscores: "run_3_0".</summary>
[LuaBound]
public sealed class SpriteAtlas
{
    public string name = "";
    public string action = "";
    public int model;

    /// <summary>The frames in load order.</summary>
    public List<Sprite?> Atlas = [];

    /// <summary>The frames by name.</summary>
    public Dictionary<string, Sprite?> KAtlas = [];

    private Material? mMaterial;
    private Texture? mTexture;

    /// <summary>The direction whose frames are wanted.</summary>
    public int dir { get; set; }

    /// <summary>The name of the first frame of the wanted direction, or else of the very first. Setting it does nothing.</summary>
    public string FirstName
    {
        get
        {
            foreach (Sprite? frame in Atlas)
            {
                if (FacesWantedDirection(frame))
                {
                    return frame.Name;
                }
            }

            return FirstFrame?.Name ?? "";
        }
        set { }
    }

    /// <summary>The material that all sprites of this atlas share, made on first use.</summary>
    public Material? MainMaterial
    {
        get => mMaterial = mMaterial.OrNull() ?? (Shader.Find(SpriteShaders.ColorSet) is { } shader ? new Material(shader) : null);
        set => mMaterial = value;
    }

    /// <summary>The texture of the first frame. It is read every time, since the owner refills the atlas in place.</summary>
    public Texture? MainTexture
    {
        get => mTexture = FirstFrame?.Texture ?? mTexture;
        set => mTexture = value;
    }

    private Sprite? FirstFrame => Atlas.Count > 0 ? Atlas[0].OrNull() : null;

    /// <summary>Replaces the frames with the sprites among the assets, such as those that a sheet's request gives.</summary>
    public void SetFrames(EngineObject[]? assets)
    {
        Atlas.Clear();
        KAtlas.Clear();
        foreach (EngineObject asset in assets ?? [])
        {
            if (asset is Sprite frame)
            {
                Atlas.Add(frame);
                KAtlas[frame.Name] = frame;
            }
        }
    }

    public void Destroy()
    {
        Atlas.Clear();
        mTexture = null;
    }

    internal void DestroyMaterial() => mMaterial?.DestroyNow();

    internal bool FacesWantedDirection([NotNullWhen(true)] Sprite? frame)
    {
        Span<char> mark = stackalloc char[16];
        mark.TryWrite(CultureInfo.InvariantCulture, $"_{dir}_", out int length);
        return frame.Exists() && frame.Name.AsSpan().Contains(mark[..length], StringComparison.Ordinal);
    }
}
