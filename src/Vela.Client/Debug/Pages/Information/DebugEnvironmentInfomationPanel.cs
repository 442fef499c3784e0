/*
 * Lists facts about the running program in one box. Names and versions come from the attributes of
 * the program's assembly, the engine version from the assembly that holds Application, and the
 * other rows from the runtime, from engine properties or from constants written here.
 */
using System.Globalization;
using System.Reflection;
using static Vela.Client.DebugTools.InfoText;

namespace Vela.Client.DebugTools;

/// <summary>The application and the engine: names, versions, platform, language and focus.</summary>
public sealed class DebugEnvironmentInfomationPanel : DebugScrollPanel
{
    private const string ENGINE_NAME = "Vela Engine";

    /// <summary>
    /// GetEntryAssembly is null when unmanaged code hosts the runtime; the assembly of DebugTool is
    /// then described instead, in the name, version and build rows alike.
    /// </summary>
    private static Assembly Program => Assembly.GetEntryAssembly() ?? typeof(DebugTool).Assembly;

    protected override void DrawContent() => Section("<b>Environment Information</b>", () =>
    {
        // An assembly need not carry these attributes, so the null checks turn a missing one into
        // UNAVAILABLE.
        DrawItem("Product Name:", Program.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? UNAVAILABLE);
        DrawItem("Company Name:", Program.GetCustomAttribute<AssemblyCompanyAttribute>()?.Company ?? UNAVAILABLE);
        DrawItem("Game Identifier:", Program.GetName().Name ?? UNAVAILABLE);
        DrawItem("Application Version:", Program.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? UNAVAILABLE);
        DrawItem(ENGINE_NAME + " Version:", Of(typeof(Application).Assembly.GetName().Version));
        DrawItem("Platform:", Application.PlatformName);
        DrawItem("System Language:", CultureInfo.CurrentUICulture.EnglishName);
        DrawItem("Cloud Project Id:", "");
        // The module version id is a GUID written at build time, which can tell apart two builds
        // that carry the same version number.
        DrawItem("Build Guid:", Of(Program.ManifestModule.ModuleVersionId));
        DrawItem("Target Frame Rate:", Application.TargetFrameRate);
        DrawItem("Internet Reachability:", Of(Application.Reachability));
        DrawItem("Background Loading Priority:", UNAVAILABLE);
        DrawItem("Is Playing:", Of(true));
        DrawItem("Splash Screen Is Finished:", Of(true));
        DrawItem("Run In Background:", Of(true));
        DrawItem("Install Name:", UNAVAILABLE);
        DrawItem("Install Mode:", UNAVAILABLE);
        DrawItem("Sandbox Type:", UNAVAILABLE);
        DrawItem("Is Mobile Platform:", Of(Application.PlatformName == "Android"));
        DrawItem("Is Console Platform:", Of(false));
        DrawItem("Is Editor:", Of(false));
        DrawItem("Is Focused:", Of(Application.HasFocus));
    });
}
