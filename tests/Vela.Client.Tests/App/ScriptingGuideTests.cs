/*
 * Runs each Lua example in scripting.md, so that the guide cannot drift away from the code. The
 * examples are cut out by a regular expression and run in document order on one machine, so
 * globals set by one are visible to the next. A small protobuf schema is supplied as the global
 * "schema".
 */
using System.Text.RegularExpressions;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Vela.Client.App;
using FieldKind = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Vela.Client.Tests.App;

public sealed partial class ScriptingGuideTests : GameTest
{
    [Fact]
    public void Every_example_of_the_guide_runs()
    {
        Start();
        // Comes after Start, which creates the machine, and before the examples, which may read
        // the serialized bytes.
        LuaManager.lua!.Globals.Set("schema", HeroSchema().ToByteArray());
        MatchCollection examples = Example().Matches(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripting.md")));

        // Without this check a guide in which nothing matched would pass, since Assert.All accepts
        // an empty collection.
        Assert.NotEmpty(examples);
        Assert.All(examples, example =>
        {
            LuaScript.Run(example.Groups[1].Value);
            // Lets callbacks that an example left for later frames run while that example is still
            // the one being tested.
            Step(2);
        });
    }

    private static FileDescriptorSet HeroSchema()
    {
        var job = new EnumDescriptorProto { Name = "Job" };
        // In proto3 the first value of an enum must be zero.
        job.Value.Add(new EnumValueDescriptorProto { Name = "NONE", Number = 0 });
        job.Value.Add(new EnumValueDescriptorProto { Name = "MAGE", Number = 1 });
        var hero = new DescriptorProto { Name = "Hero" };
        hero.Field.Add(new FieldDescriptorProto { Name = "name", Number = 1, Type = FieldKind.String });
        // The leading dot marks a fully qualified name: package game, then Job.
        hero.Field.Add(new FieldDescriptorProto { Name = "job", Number = 2, Type = FieldKind.Enum, TypeName = ".game.Job" });
        var file = new FileDescriptorProto { Name = "game.proto", Package = "game", Syntax = "proto3" };
        file.EnumType.Add(job);
        file.MessageType.Add(hero);
        return new FileDescriptorSet { File = { file } };
    }

    /// <summary>
    /// Singleline lets the dot cross line ends, and the lazy group stops at the nearest closing
    /// fence, so two examples are not joined into one. The opening fence must be followed directly
    /// by a line feed.
    /// </summary>
    [GeneratedRegex("```lua\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex Example();
}
