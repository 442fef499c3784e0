namespace Vela.Engine.Scenes;

/// <summary>The 32 layers by which cameras and ray casts choose objects.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int Ui = 5;

    /// <summary>The mask that holds every layer.</summary>
    public const int Everything = -1;

    private static readonly string[] Names = NameBuiltInLayers();

    /// <summary>The number of a layer, or -1 when none has that name.</summary>
    public static int Find(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(Names, name);

    /// <summary>The name of a layer; empty for one without a name or out of range.</summary>
    public static string NameOf(int layer) => layer is >= 0 and < Count ? Names[layer] : "";

    public static bool IsInMask(int layer, int mask) => (mask & 1 << layer) != 0;

    private static string[] NameBuiltInLayers()
    {
        string[] names = [.. Enumerable.Repeat("", Count)];
        names[Default] = "Default";
        names[Ui] = "UI";
        names[8] = "UIToplogo";
        names[9] = "Ground";
        names[10] = "Depth";
        names[11] = "Buildings";
        return names;
    }
}
