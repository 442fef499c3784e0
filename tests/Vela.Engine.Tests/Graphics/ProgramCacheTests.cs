/*
 * Checks GlProgramCache, which keeps linked OpenGL programs as files in a folder so that a later
 * run can load them in place of compiling. Two caches opened on one folder play the part of two
 * runs. Compile builds the program to be kept, and KeyOf turns the shader stages into the key
 * under which Keep stores it and TryLoad finds it.
 */
using System.Diagnostics;
using Silk.NET.OpenGL;
using Vela.Desktop;
using Vela.Desktop.OpenGl;
using Vela.Testing;

namespace Vela.Engine.Tests.Graphics;

public sealed class ProgramCacheTests : PictureTest
{
    private const string Vertex = "#version 450 core\nvoid main() { gl_Position = vec4(0.0); }";
    private const string Fragment = "#version 450 core\nuniform vec4 _Tint;\nout vec4 colour;\nvoid main() { colour = _Tint; }";

    private readonly GL _gl = GL.GetApi(SdlWindow.GetProcAddress);

    [Fact]
    public void AKeptProgramLoadsInALaterRunAndAnUnreadableOneIsCompiledAfresh()
    {
        using var folder = new TempFolder();
        (ShaderType, string)[] stages = [(ShaderType.VertexShader, Vertex), (ShaderType.FragmentShader, Fragment)];
        var firstRun = new GlProgramCache(_gl, folder.Root);
        string key = firstRun.KeyOf(stages);
        Assert.False(firstRun.TryLoad(_gl.CreateProgram(), key));
        firstRun.Keep(Compile(firstRun), key);

        // A new cache object has only the folder in common with the first, so a successful load
        // must come from the file.
        var laterRun = new GlProgramCache(_gl, folder.Root);
        uint loaded = _gl.CreateProgram();
        Assert.True(laterRun.TryLoad(loaded, key));
        // A uniform can be located only in a linked program, so this shows that the loaded one is
        // usable.
        Assert.True(_gl.GetUniformLocation(loaded, "_Tint") >= 0);

        string file = Assert.Single(Directory.GetFiles(folder.Root));
        // An empty file, one of eight meaningless bytes, and a real one that lost its last nine
        // bytes must each count as a miss and not throw.
        foreach (byte[] broken in (byte[][])[[], [1, 2, 3, 4, 5, 6, 7, 8], [.. File.ReadAllBytes(file).SkipLast(9)]])
        {
            File.WriteAllBytes(file, broken);
            Assert.False(laterRun.TryLoad(_gl.CreateProgram(), key));
        }

        // One added define changes the source and so must change the key, or a variant would get
        // another's program.
        Assert.NotEqual(key, laterRun.KeyOf([(ShaderType.VertexShader, Vertex), (ShaderType.FragmentShader, "#define FOG 1\n" + Fragment)]));
        Assert.False(new GlProgramCache(_gl, folder: null).TryLoad(_gl.CreateProgram(), key));
    }

    [Fact]
    public void AFolderThatCannotBeMadeKeepsNothingAndTheGameGoesOn()
    {
        using var folder = new TempFolder();
        // A file already has the name that the folder should get, so the folder cannot be created.
        string blocked = folder.Write("ShaderCache", "not a folder");
        (ShaderType, string)[] stages = [(ShaderType.VertexShader, Vertex), (ShaderType.FragmentShader, Fragment)];
        var cache = new GlProgramCache(_gl, blocked);
        string key = cache.KeyOf(stages);

        cache.Keep(Compile(cache), key);

        Assert.False(cache.TryLoad(_gl.CreateProgram(), key));
        Assert.Equal("not a folder", File.ReadAllText(blocked));
    }

    [Fact]
    public void OpeningRemovesTheSideFilesOfEndedRunsAndNothingElse()
    {
        using var folder = new TempFolder();
        int running = ASystemProcess();
        const string Key = "0A1B";
        // No process runs under the first id. The second is the id of this process, whose leftover
        // is removed as well.
        string[] left = [folder.Write($"{Key}.program.{int.MaxValue}.part", "killed"), folder.Write($"{Key}.program.{Environment.ProcessId}.part", "killed")];
        // What must stay: the side file of a process that is still running, a finished program,
        // names that do not fit the pattern, and a fitting name in a subfolder.
        string[] kept =
        [
            folder.Write($"{Key}.program.{running}.part", "being written"), folder.Write($"{Key}.program", "kept"),
            folder.Write("notes.part", "not ours"), folder.Write($"{Key}.program.x.part", "not ours"),
            folder.Write($"old/{Key}.program.{int.MaxValue}.part", "not in the folder"),
        ];

        _ = new GlProgramCache(_gl, folder.Root);

        Assert.Equal((false, false), (File.Exists(left[0]), File.Exists(left[1])));
        Assert.All(kept, file => Assert.True(File.Exists(file), file));
    }

    // The lowest ids belong to the system's own processes, which outlive any test.
    private static int ASystemProcess()
    {
        Process[] processes = Process.GetProcesses();
        int id = processes.Select(process => process.Id).Where(id => id > 0 && id != Environment.ProcessId).Min();
        Array.ForEach(processes, process => process.Dispose());
        return id;
    }

    private uint Compile(GlProgramCache cache)
    {
        uint program = _gl.CreateProgram();
        foreach ((ShaderType stage, string source) in (ReadOnlySpan<(ShaderType, string)>)[(ShaderType.VertexShader, Vertex), (ShaderType.FragmentShader, Fragment)])
        {
            uint shader = _gl.CreateShader(stage);
            _gl.ShaderSource(shader, source);
            _gl.CompileShader(shader);
            _gl.AttachShader(program, shader);
            // OpenGL only marks an attached shader for deletion, so it lives as long as the
            // program needs it.
            _gl.DeleteShader(shader);
        }

        // Has to come before the link, because program parameters such as the hint that the binary
        // will be fetched count only from the next link.
        cache.PrepareToKeep(program);
        _gl.LinkProgram(program);
        return program;
    }
}
