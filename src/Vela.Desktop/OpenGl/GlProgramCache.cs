using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Silk.NET.OpenGL;

namespace Vela.Desktop.OpenGl;

/// <summary>
/// Linked programs kept on disk, so that a later run loads them instead of compiling them. A program is found by a hash of
/// its stages' code, with the defines of its keywords, and of the driver's vendor, renderer and version: a changed shader or
/// driver never gets an old binary. Whatever cannot be read or is refused is compiled as if nothing were kept.
/// </summary>
internal sealed unsafe class GlProgramCache
{
    private const string Extension = ".program";
    private const string SideExtension = ".part";
    private const int HeaderSize = sizeof(int);

    private readonly GL _gl;
    private readonly string? _folder;
    private readonly string _driver;
    private readonly int[] _formats;

    /// <param name="folder">Where the programs are kept; null keeps none.</param>
    public GlProgramCache(GL gl, string? folder)
    {
        _gl = gl;
        _driver = string.Join('\n', gl.GetStringS(StringName.Vendor), gl.GetStringS(StringName.Renderer), gl.GetStringS(StringName.Version));

        // A driver may offer no format at all, and then it has no binaries to give.
        _formats = new int[gl.GetInteger(GLEnum.NumProgramBinaryFormats)];
        if (_formats.Length > 0)
        {
            gl.GetInteger(GLEnum.ProgramBinaryFormats, _formats);
        }

        _folder = _formats.Length > 0 ? folder : null;
        RemoveLeftovers();
    }

    public bool IsOn => _folder is not null;

    /// <summary>The name of a program's file, from everything that makes its binary.</summary>
    public string KeyOf(IEnumerable<(ShaderType Stage, string Source)> stages)
    {
        var text = new StringBuilder(_driver);
        foreach ((ShaderType stage, string source) in stages)
        {
            text.Append('\0').Append((int)stage).Append('\0').Append(source);
        }

        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>Gives a program the kept binary.</summary>
    /// <returns>Whether the program is linked and ready.</returns>
    public bool TryLoad(uint program, string key)
    {
        if (_folder is null || ReadFile(key) is not { Length: > HeaderSize } file)
        {
            return false;
        }

        int format = BinaryPrimitives.ReadInt32LittleEndian(file);

        // The driver reports a format that it does not know as an error.
        if (!_formats.Contains(format))
        {
            return false;
        }

        fixed (byte* binary = &file[HeaderSize])
        {
            _gl.ProgramBinary(program, (GLEnum)format, binary, (uint)(file.Length - HeaderSize));
        }

        return _gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0;
    }

    /// <summary>Asks the driver to keep a program's binary retrievable; called before it is linked.</summary>
    public void PrepareToKeep(uint program)
    {
        if (_folder is not null)
        {
            _gl.ProgramParameter(program, ProgramParameterPName.BinaryRetrievableHint, 1);
        }
    }

    /// <summary>Keeps a linked program's binary. A folder that cannot be written keeps nothing, and the game goes on.</summary>
    public void Keep(uint program, string key)
    {
        if (_folder is null)
        {
            return;
        }

        int length = _gl.GetProgram(program, ProgramPropertyARB.ProgramBinaryLength);
        if (length <= 0)
        {
            return;
        }

        byte[] file = new byte[HeaderSize + length];
        GLEnum format;
        fixed (byte* binary = &file[HeaderSize])
        {
            _gl.GetProgramBinary(program, (uint)length, out _, out format, binary);
        }

        BinaryPrimitives.WriteInt32LittleEndian(file, (int)format);
        WriteFile(key, file);
    }

    private byte[]? ReadFile(string key)
    {
        try
        {
            return File.ReadAllBytes(PathOf(key));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Written beside and then moved, so that a run that stops half-way leaves no half a binary.
    private void WriteFile(string key, byte[] file)
    {
        string path = PathOf(key);
        string written = $"{path}.{Environment.ProcessId}{SideExtension}";
        try
        {
            Directory.CreateDirectory(_folder!);
            File.WriteAllBytes(written, file);
            File.Move(written, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info($"A compiled shader could not be kept: {error.Message}");
            Discard(written);
        }
    }

    // A folder that could not be made has no side file to remove, and deleting in it fails as well.
    private static void Discard(string written)
    {
        try
        {
            File.Delete(written);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info($"A part of a compiled shader is left behind: {error.Message}");
        }
    }

    // A run killed between writing a side file and moving it leaves the side file, and nothing else would remove it. Another
    // run may share the folder and be writing now, so only the side files of runs that have ended go.
    private void RemoveLeftovers()
    {
        if (_folder is null || !Directory.Exists(_folder))
        {
            return;
        }

        try
        {
            foreach (string file in Directory.EnumerateFiles(_folder, "*" + Extension + ".*" + SideExtension))
            {
                if (WriterOf(Path.GetFileName(file)) is { } writer && !IsRunning(writer))
                {
                    Discard(file);
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The shader cache could not be tidied: {error.Message}");
        }
    }

    /// <returns>The id of the process that wrote a side file, or null when the name is not a side file's.</returns>
    private static int? WriterOf(string name)
    {
        if (!name.EndsWith(SideExtension, StringComparison.Ordinal))
        {
            return null;
        }

        string stem = name[..^SideExtension.Length];
        int dot = stem.LastIndexOf('.');
        bool isOurs = dot > 0 && stem.AsSpan(0, dot).EndsWith(Extension, StringComparison.Ordinal);
        return isOurs && int.TryParse(stem.AsSpan(dot + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int id) ? id : null;
    }

    // Ids come round again, and a container may give every run the same one: a side file with this process's id is an
    // earlier run's, since this one has written nothing yet.
    private static bool IsRunning(int processId)
    {
        if (processId == Environment.ProcessId)
        {
            return false;
        }

        try
        {
            using var process = Process.GetProcessById(processId);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private string PathOf(string key) => Path.Combine(_folder!, key + Extension);
}
