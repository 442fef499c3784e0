using VelaFramework;

namespace Vela.Packer;

/// <summary>Turns a content folder into the installed data and a version of the update server's tree.</summary>
public static class ContentPacker
{
    private const string InstallName = "install";
    private const string ServerName = "server";

    /// <summary>The same content gives the same bytes. Nothing is written until every source file has been accepted.</summary>
    /// <exception cref="PackException">The content, the options or the existing server tree are at fault.</exception>
    public static PackResult Pack(PackOptions options)
    {
        string install = Path.Combine(options.OutputDirectory, InstallName);
        string serverDirectory = Path.Combine(options.OutputDirectory, ServerName);
        Validate(options, install);

        // Before the key is made, which is the first thing written.
        ContentFolder.CheckGroupNames(options.ContentDirectory);
        using SigningKey? key = options.KeyFile is { } keyFile ? SigningKey.ReadOrMake(keyFile) : null;

        // The install carries this run's publication, so that it takes no older one.
        var server = new ServerTree(serverDirectory, key);
        var content = new ContentFolder(options.ContentDirectory, key?.PublicKey, server.Publication);
        var compiler = new ContentCompiler(content, options.Progress, options.ChecksSources);
        IReadOnlyList<PackedFile> builtIn = compiler.CompileBuiltIn();
        PackedGroup[] groups = [.. content.Groups.Select(compiler.CompileGroup)];

        uint version = options.Version ?? server.ChooseVersion(groups);

        using var output = new StagedOutput(options.OutputDirectory);
        InstallTree.Write(output.Replace(install), builtIn, groups, version, content.Settings.rootDirectory);
        PackedGroupSummary[] summaries = [.. groups.Select(group => server.AddVersion(output, group, version))];
        server.Announce(output, groups, version, options.Url);
        output.Commit();
        return new PackResult(version, install, serverDirectory, summaries)
        {
            Key = key is null ? null : new PackedKey(key.FilePath, key.Id, key.IsNew),
            Publication = server.Publication,
        };
    }

    private static bool IsWithin(string path, string directory) =>
        FileEx.IsSamePath(path, directory) || DirectoryEx.IsInside(path, directory);

    private static void Validate(PackOptions options, string install)
    {
        if (options.Version == 0)
        {
            throw new PackException(options.OutputDirectory, "versions begin at 1.");
        }

        if (options.Url is { } url && !WebRequest.IsValidUrl(url))
        {
            throw new PackException(url, "the server's address must begin with http:// or https://.");
        }

        if (FileEx.IsSamePath(options.ContentDirectory, install) || DirectoryEx.IsInside(options.ContentDirectory, install))
        {
            throw new PackException(options.ContentDirectory, $"the content lies in \"{install}\", which packing replaces.");
        }

        // What is packed reaches the players, and what is output is published.
        if (options.KeyFile is { } key && (IsWithin(key, options.OutputDirectory) || IsWithin(key, options.ContentDirectory)))
        {
            throw new PackException(key, "the signing key must lie outside the content and the output, which reach the players.");
        }
    }
}
