namespace VelaFramework;

/// <summary>The update server's version list: the current version and the address of each resource group.</summary>
public sealed class ResourceGroupVersions
{
    /// <summary>The name under which the packer publishes it.</summary>
    public const string FileName = "versions.json";

    public List<Group>? groups = [];

    private Dictionary<string, Group>? _byName;

    /// <summary>The group's entry, or one without name, version and address. Of two with one name, the later counts.</summary>
    public Group GetGroup(string name) => (_byName ??= BuildLookup()).GetValueOrDefault(name);

    private Dictionary<string, Group> BuildLookup()
    {
        Dictionary<string, Group> byName = [];
        for (int i = 0; i < groups?.Count; i++)
        {
            Group group = groups[i];
            if (group.url is [.., not '/'])
            {
                group.url += "/";
                groups[i] = group;
            }

            if (group.name is not null)
            {
                byName[group.name] = group;
            }
        }

        return byName;
    }

    /// <summary>One entry. The files of a version lie below <see cref="url"/> + version + "/".</summary>
    public struct Group
    {
        public string? name;
        public uint version;
        public string? url;
    }
}
