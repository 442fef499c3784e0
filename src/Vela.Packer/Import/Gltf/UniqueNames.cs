namespace Vela.Packer.Import;

/// <summary>Hands out names that are fit for paths and links. In glTF a name may be missing, repeated or hold anything.</summary>
internal sealed class UniqueNames(string fallback)
{
    private readonly HashSet<string> _taken = new(StringComparer.Ordinal);

    public string Take(string? wanted)
    {
        string stem = wanted is null or "" or "." or ".." ? fallback : wanted.Replace('/', '_');
        string name = stem;
        for (int number = 2; !_taken.Add(name); number++)
        {
            name = FormattableString.Invariant($"{stem}_{number}");
        }

        return name;
    }
}
