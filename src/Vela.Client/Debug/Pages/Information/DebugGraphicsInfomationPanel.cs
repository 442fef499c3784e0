/*
 * Shows what the renderer offers, partly from the live device and partly from constants about the
 * engine. Whether Rendering.Device exists decides the rows on type, version, shader level, compute
 * and instancing. The largest texture size and the depth direction come from Rendering.DeviceInfo,
 * which is read in either case.
 */
using static Vela.Client.DebugTools.InfoText;

namespace Vela.Client.DebugTools;

/// <summary>The graphics device and what it supports.</summary>
public sealed class DebugGraphicsInfomationPanel : DebugScrollPanel
{
    // The engine draws with OpenGL 4.5 core, whose shading language is 4.50, compute and instancing included.
    private const int SHADER_LEVEL = 45;

    protected override void DrawContent() => Section("<b>Graphics Information</b>", () =>
    {
        // Without a device the type reads "Null" and the version and shader level read
        // UNAVAILABLE, but compute and instancing read "False", since those two rows print this
        // flag itself.
        bool hasDevice = Rendering.Device is not null;
        DeviceInfo device = Rendering.DeviceInfo;
        DrawItem("Device ID:", UNAVAILABLE);
        DrawItem("Device Name:", UNAVAILABLE);
        DrawItem("Device Vendor ID:", UNAVAILABLE);
        DrawItem("Device Vendor:", UNAVAILABLE);
        DrawItem("Device Type:", hasDevice ? "OpenGLCore" : "Null");
        DrawItem("Device Version:", hasDevice ? "OpenGL 4.5" : UNAVAILABLE);
        DrawItem("Memory Size:", UNAVAILABLE);
        DrawItem("Multi Threaded:", Of(false));
        // Whole division and remainder by ten split the level, so 45 becomes 4 and 5. A level must
        // keep its minor part to one digit: 410 would read 41.0, not 4.10.
        DrawItem("Shader Level:", hasDevice ? GetShaderLevelString(SHADER_LEVEL) : UNAVAILABLE);
        DrawItem("NPOT Support:", "Full");
        DrawItem("Max Texture Size:", device.MaxTextureSize);
        DrawItem("Max Cubemap Size:", UNAVAILABLE);
        DrawItem("Copy Texture Support:", UNAVAILABLE);
        DrawItem("Supported Render Target Count:", UNAVAILABLE);
        DrawItem("Supports Sparse Textures:", Of(false));
        DrawItem("Supports 3D Textures:", UNAVAILABLE);
        DrawItem("Supports 3D Render Textures:", UNAVAILABLE);
        DrawItem("Supports 2D Array Textures:", UNAVAILABLE);
        DrawItem("Supports Shadows:", Of(true));
        DrawItem("Supports Raw Shadow Depth Sampling:", UNAVAILABLE);
        DrawItem("Supports Compute Shader:", Of(hasDevice));
        DrawItem("Supports Instancing:", Of(hasDevice));
        DrawItem("Supports Cubemap Array Textures:", UNAVAILABLE);
        DrawItem("Supports Motion Vectors:", Of(false));
        DrawItem("Graphics UV Starts At Top:", Of(false));
        DrawItem("Uses Reversed ZBuffer:", Of(device.UsesReversedDepth));
    });

    /// <summary>"Shader Model 4.5" for 45.</summary>
    internal static string GetShaderLevelString(int level) => Format("Shader Model {0}.{1}", level / 10, level % 10);
}
