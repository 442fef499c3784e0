/*
 * Runs the command line program, and once the sample, as separate processes and judges them by
 * exit code, printed lines and files. RunningProgram passes its command to env, so items such as
 * -u NAME or NAME=value must stand before the program. RunningProgram.Run is for commands that
 * must succeed, as it asserts exit code 0 and returns the output. Runs that should fail or keep
 * serving are held in a RunningProgram, which ends the process when disposed.
 */
namespace Vela.EndToEnd.Tests;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's files.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The two spaces in "pack  out" matter: arguments is split at each space and empty pieces are
    /// kept, so CONTENT arrives as an empty string. Empty pieces of environment are dropped, so ""
    /// adds nothing.
    /// </summary>
    [Theory]
    [InlineData("", "play --colour .", 2, "Unknown option '--colour'")]
    [InlineData("", "play no-such-folder", 2, "is not an install folder")]
    [InlineData("", "play ..", 2, "is not an install folder")]
    [InlineData("", "pack  out", 2, "CONTENT takes")]
    [InlineData("", "pack . out --version -1", 2, "--version takes")]
    [InlineData("", "play . --size 640", 2, "--size takes")]
    [InlineData("", "play . --network modem", 2, "--network takes")]
    [InlineData("-u DISPLAY -u WAYLAND_DISPLAY -u XDG_RUNTIME_DIR", "play . --data data", 1, "add --headless")]
    [InlineData("LIBGL_ALWAYS_SOFTWARE=1 MESA_GL_VERSION_OVERRIDE=3.3", "play . --data data --headless", 1,
        "OpenGL 4.5 is not available")]
    public void BadInputGetsOneLineAndAFailureCode(string environment, string arguments, int exitCode, string expected)
    {
        // The ResourceGroups folder lets "." pass as an install folder, so those cases get as far
        // as the error they expect. From there ".." is the temporary folder, which has no such
        // subfolder.
        string install = Directory.CreateDirectory(_folder.PathOf("install/ResourceGroups")).Parent!.FullName;
        using var program = new RunningProgram(
        [
            $"--chdir={install}",
            .. environment.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            .. RunningProgram.Cli,
            .. arguments.Split(' '),
        ]);

        program.AssertExit(exitCode);
        // Exactly one line may reach standard error, so a stack trace after the message fails the
        // test. AssertExit has already waited for the last of the output.
        Assert.Contains(expected, Assert.Single(program.Errors));
    }

    [Fact]
    public void TheProgramsHelpListsEveryCommand()
    {
        string help = string.Join('\n', RunningProgram.Run([.. RunningProgram.Cli, "--help"]));

        Assert.All(
            ["play <INSTALL>", "pack <CONTENT> <OUT>", "serve <DIR>", "reference <ROOT>"],
            command => Assert.Contains(command, help));
    }

    [Fact]
    public void AHeadlessRunSavesItsLastFrame()
    {
        string screenshot = _folder.PathOf("last.png");

        string[] scene = [.. RunningProgram.Sample, "scene", "input", "--size", "200x150", .. Headless];
        // DISPLAY is removed, so the run has to manage without a screen.
        RunningProgram.Run(["-u", "DISPLAY", .. scene, "--screenshot", screenshot]);

        Picture picture = Picture.Decode(File.ReadAllBytes(screenshot))!;
        Assert.Equal((200, 150), (picture.Width, picture.Height));
        // Above the help, which wraps to several lines in so narrow a window.
        Assert.InRange(picture[100, 130].B, 73, 80);
    }

    [Fact]
    public void ARunOfSomeFramesFailsIfAnErrorWasLogged()
    {
        _folder.Write($"install/{BuiltInResources.FileName}", "not an archive");

        using var program = new RunningProgram([.. RunningProgram.Cli, "play", _folder.PathOf("install"), .. Headless]);

        program.AssertExit(1);
        // The output is complete by now, so the line is found at once; if it is missing, WaitFor
        // still polls for its full 90 seconds before it fails.
        program.WaitFor("error: The built-in resources cannot be read");
    }

    [Fact]
    public void APackMakesItsKeyInTheUsersConfigurationAndSaysWhere()
    {
        _folder.Write("content/groups/game/a.lua", "");
        string[] pack = [.. RunningProgram.Cli, "pack", _folder.PathOf("content"), _folder.PathOf("out")];
        // With XDG_CONFIG_HOME unset and HOME inside the temporary folder, the key of the person
        // running the tests is neither used nor replaced.
        string[] environment = ["-u", "XDG_CONFIG_HOME", $"HOME={_folder.PathOf("home")}"];
        string key = _folder.PathOf("home/.config/vela/update-key.pem");

        string[] first = RunningProgram.Run([.. environment, .. pack]);
        // The same command runs twice on the same folders: the first run finds no key and makes
        // one, the second must reuse it. The check that the last line ends right after the path
        // fails if a key is made again.
        string[] second = RunningProgram.Run([.. environment, .. pack]);

        Assert.StartsWith("Publication 1 is signed with the key", first[^1]);
        Assert.EndsWith($"in {key}. It was made now: keep it safe and private, and sign every later version with it.", first[^1]);
        Assert.StartsWith("Publication 2 is signed", second[^1]);
        Assert.EndsWith($"in {key}.", second[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScriptErrorShowsTheScriptsLineAndOnlyAVerboseRunShowsTheProgramsFrames(bool isVerbose)
    {
        // The failing call is on the script's second line, which is where the "Main:2:" below
        // comes from.
        _folder.Write("game/groups/mod_launcher/Lua/Main.lua", "print('started')\nVela.Main.instance:NoSuchMethod()\n");
        RunningProgram.Run(
            [.. RunningProgram.Cli, "pack", _folder.PathOf("game"), _folder.PathOf("out"), "--key", _folder.PathOf("key.pem")]);

        using var program = new RunningProgram(
            [.. RunningProgram.Cli, "play", _folder.PathOf("out/install"), .. Headless, .. isVerbose ? ["--verbose"] : Array.Empty<string>()]);

        program.AssertExit(1);
        string printed = string.Join('\n', program.Output);
        // The line break inside the expected text demands that the error directly follows the
        // script's own output.
        Assert.Contains("started\nerror: LuaException: Main:2:", printed, StringComparison.Ordinal);
        Assert.Contains("Main:2: in main chunk", printed, StringComparison.Ordinal);
        // Comparing with isVerbose checks both ways: the frames must appear in a verbose run and
        // must be absent from a plain one.
        Assert.Equal(isVerbose, printed.Contains(" at Vela.", StringComparison.Ordinal));
        Assert.Equal(isVerbose, printed.Contains("Android", StringComparison.Ordinal));
        Assert.DoesNotContain(Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../..")), printed, StringComparison.Ordinal);
    }

    [Fact]
    public async Task ServeAnswersRangesFromItsFolder()
    {
        _folder.Write("server/game/1/FileList.md", "abcdefgh");
        // Port 0 lets the system choose a free port, so the address has to be read from the
        // output.
        using var server = new RunningProgram([.. RunningProgram.Cli, "serve", _folder.PathOf("server"), "--port", "0"]);
        server.WaitFor("Serving");
        // The address is the fourth word of the line, so rewording that message breaks this. It
        // must end with a slash, because the path is appended as it is.
        string address = server.Output.Single(line => line.StartsWith("Serving", StringComparison.Ordinal)).Split(' ')[3];

        using var client = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Get, address + "game/1/FileList.md");
        // Both ends of a range count: bytes 2 to 4 of "abcdefgh" are "cde".
        request.Headers.Range = new System.Net.Http.Headers.RangeHeaderValue(2, 4);
        using HttpResponseMessage answer = await client.SendAsync(request);

        Assert.Equal(System.Net.HttpStatusCode.PartialContent, answer.StatusCode);
        Assert.Equal("cde", await answer.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// The frame limit makes each run end by itself, and the data folder keeps what it stores
    /// inside the temporary folder.
    /// </summary>
    private string[] Headless => ["--headless", "--frames", "2", "--data", _folder.PathOf("data")];
}
