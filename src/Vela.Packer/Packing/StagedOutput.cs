using VelaFramework;

namespace Vela.Packer;

/// <summary>
/// Collects new files and directories beside the output and moves them into place together, in the order in which they
/// were asked for. A run that fails before then leaves the output as it was.
/// </summary>
internal sealed class StagedOutput : IDisposable
{
    private readonly string _staging;
    private readonly List<(string Staged, string Target)> _moves = [];

    public StagedOutput(string outputDirectory)
    {
        // Inside the output, so that it is on the same disk and moving is renaming.
        _staging = Path.Combine(outputDirectory, $".packing-{Guid.NewGuid():N}");
        Directory.CreateDirectory(_staging);
    }

    /// <summary>The path at which to make the file or directory that will replace <paramref name="target"/>.</summary>
    public string Replace(string target)
    {
        _moves.Add((Path.Combine(_staging, $"{_moves.Count}-{Path.GetFileName(target)}"), target));
        return _moves[^1].Staged;
    }

    public void Commit()
    {
        foreach ((string staged, string target) in _moves)
        {
            if (Directory.Exists(staged))
            {
                DirectoryEx.Move(target, staged + ".old");
                DirectoryEx.Move(staged, target);
            }
            else
            {
                FileEx.Move(staged, target);
            }
        }
    }

    public void Dispose() => DirectoryEx.Delete(_staging, recursive: true);
}
