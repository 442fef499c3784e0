using Vela.Client.Pipeline;

namespace Vela.Sample.Scenes;

/// <summary>The cameras and unlit shapes that the pipeline's scenes are made of.</summary>
public static class Props
{
    public const string Unlit = "Kes/Standard/Unlit";
    public const string Glass = "Kes/Standard/UnlitTransparent";

    public static Color MiddleGrey => new Color32(128, 128, 128);

    public static int HudLayer => Layers.Find(KeywordStrings.HUD);

    /// <summary>A camera that looks along +z and clears to black.</summary>
    public static Camera Camera(string name, Vector3 position)
    {
        var holder = new SceneObject(name) { Transform = { Position = position } };
        Camera camera = holder.AddComponent<Camera>();
        camera.ClearMode = ClearMode.SolidColor;
        return camera;
    }

    public static Material Paint(Color color, string shader = Unlit) => new(Shader.Require(shader)) { Color = color };

    /// <summary>An unlit material that is brighter than white.</summary>
    public static Material Glow(Color color, float intensity)
    {
        Material material = Paint(color);
        material.SetFloat("_Intensity", intensity);
        return material;
    }

    public static Material Picture(Texture texture, string shader = Unlit) => new(Shader.Require(shader)) { MainTexture = texture };

    public static SceneObject Place(Mesh mesh, Material material, Vector3 position, Vector3 scale, int layer = Layers.Default)
    {
        SceneObject prop = MeshRenderer.Create("Prop", mesh, material).SceneObject;
        prop.Transform.Position = position;
        prop.Transform.LocalScale = scale;
        prop.Layer = layer;
        return prop;
    }

    /// <summary>A square that faces -z.</summary>
    public static SceneObject Square(Material material, Vector3 position, float side = 1f, int layer = Layers.Default) =>
        Place(Shapes.Quad(), material, position, new Vector3(side), layer);

    /// <summary>A square texture whose colour is a function of u and v.</summary>
    public static Texture Pattern(int side, Func<float, float, Color> colorAt, bool isSrgb = true)
    {
        var texture = new Texture(side, side, isSrgb: isSrgb);
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                texture.SetPixel(x, y, colorAt((x + 0.5f) / side, (y + 0.5f) / side));
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>Red at the bottom left, green at the bottom right, blue at the top left and yellow at the top right.</summary>
    public static Texture FourCorners()
    {
        Color[] corners = [Color.Red, Color.Green, Color.Blue, Color.Yellow];
        Texture texture = Pattern(2, (u, v) => corners[(int)(2 * u) + 2 * (int)(2 * v)]);
        texture.Filter = TextureFilter.Point;
        return texture;
    }

    public static Texture Checker(int squares, Color first, Color second)
    {
        Texture texture = Pattern(squares, (u, v) => ((int)(u * squares) + (int)(v * squares)) % 2 == 0 ? first : second);
        texture.Filter = TextureFilter.Point;
        return texture;
    }
}
