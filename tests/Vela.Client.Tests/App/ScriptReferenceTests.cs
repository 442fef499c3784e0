/*
 * Guards the generated script reference. ScriptReference.Files returns the texts by relative name;
 * one test compares them with the copy in the "lua" folder beside the test binaries, and the other
 * checks that the definitions file compiles as Lua and holds sample annotations. No game is
 * started, since the reference is built from the code alone.
 */
using Vela.Client.App;
using Vela.Lua;

namespace Vela.Client.Tests.App;

public sealed class ScriptReferenceTests
{
    private static readonly string Committed = Path.Combine(AppContext.BaseDirectory, "lua");

    [Fact]
    public void TheCommittedReferenceIsWhatTheCodeGivesToday()
    {
        SortedDictionary<string, string> written = ScriptReference.Files();
        // Names are relative and use forward slashes, so that they match the generated keys on
        // Windows too.
        var committed = Directory.EnumerateFiles(Committed, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(Committed, path).Replace('\\', '/'), File.ReadAllText);

        // The union covers both directions: a file present on one side only yields null on the
        // other and counts as stale, just like one whose text differs.
        string[] stale = [.. written.Keys.Union(committed.Keys).Where(name => written.GetValueOrDefault(name) != committed.GetValueOrDefault(name))];
        Assert.True(stale.Length == 0, $"{ScriptReference.Folder} is not what the code gives; write it again with ./run.sh reference. Stale: {string.Join(", ", stale)}");
    }

    [Fact]
    public void TheEditorsDefinitionsAreLuaAndDescribeOverloadsOptionalParametersAndEnums()
    {
        string definitions = ScriptReference.Files()[ScriptReference.DefinitionsFile];

        // An empty catalog is enough, because the definitions are compiled for their syntax and
        // never run.
        using var machine = new LuaMachine(new LuaCatalog());
        machine.Compile(definitions, "Vela.lua");

        Assert.Contains("---@class Vela.AudioManager : Vela.Behaviour\n", definitions, StringComparison.Ordinal);
        Assert.Contains("---@param loop? boolean\n", definitions, StringComparison.Ordinal);
        // The expected text stops in the middle of the signature, so the parameters after loop are
        // not pinned here.
        Assert.Contains(
            "---@overload fun(self: Vela.AudioManager, groupID: integer, audioClip: Vela.SoundClip?, loop?: boolean",
            definitions,
            StringComparison.Ordinal);
        Assert.Contains("function Vela.AudioManager:Play(groupID, audioClip, loop, volumn, target, fadeIn, delay, playTime) end\n", definitions, StringComparison.Ordinal);
        Assert.Contains("---@enum Vela.HotUpdateManager.Message\n", definitions, StringComparison.Ordinal);
    }
}
