namespace VelaFramework.CreateVoxelCollider;

public static class ExpTexture2D
{
    /// <summary>Sets every pixel of the texture to one colour; call <see cref="Texture.Apply"/> to show it.</summary>
    public static void SetAllPixel(Texture texture2D, Color color)
    {
        for (int x = 0; x < texture2D.Width; x++)
        {
            for (int y = 0; y < texture2D.Height; y++)
            {
                texture2D.SetPixel(x, y, color);
            }
        }
    }
}
