using System.Text;
using System.Text.Json.Nodes;
using VelaFramework;

namespace Vela.Packer;

/// <summary>
/// The built-in "ResourceConfig" as it is installed: the content's own, with the update server's public key and the
/// publication that the install is packed with.
/// </summary>
internal static class InstalledConfig
{
    public const string FileName = nameof(ResourceConfig) + ".json";

    private const char ByteOrderMark = '\uFEFF';

    /// <summary>The built-in files with the key in the configuration, which is made if the content has none.</summary>
    public static SourceFile[] WithKey(IEnumerable<SourceFile> builtIn, string builtInDirectory, byte[] publicKey, int publication)
    {
        List<SourceFile> files = [.. builtIn];
        JsonObject config = ReadOwn(files.Find(file => file.Path == FileName));
        config[nameof(ResourceConfig.updateKey)] = Convert.ToBase64String(publicKey);
        config[nameof(ResourceConfig.updatePublication)] = publication;

        files.RemoveAll(file => file.Path == FileName);
        byte[] made = Encoding.UTF8.GetBytes(config.ToJsonString());
        files.Add(new SourceFile(FileName, Path.Combine(builtInDirectory, FileName), made));
        return [.. files.OrderBy(file => file.Path, StringComparer.Ordinal)];
    }

    // The client's own reader has accepted it already: empty, or an object.
    private static JsonObject ReadOwn(SourceFile? own) =>
        own is not null && Encoding.UTF8.GetString(own.ReadBytes()).TrimStart(ByteOrderMark) is { Length: > 0 } text
            ? (JsonObject)JsonNode.Parse(text)!
            : [];
}
