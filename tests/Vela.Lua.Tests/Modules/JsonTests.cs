/*
 * Exercises the two JSON modules from Lua: values through a round trip, the choice between array
 * and object, long containers, and bad input. The constructor registers both modules and stores
 * them in the globals json and safe, which the scripts of each test rely on. The modules differ in
 * how they fail: json raises an error, while safe returns nil and a message.
 */
namespace Vela.Lua.Tests;

public sealed class JsonTests : LuaTest
{
    public JsonTests()
    {
        Machine.AddModule("cjson", LuaModules.Json);
        Machine.AddModule("cjson_safe", LuaModules.SafeJson);
        // Registration has to come before require. The names are globals, not locals, because each
        // test compiles its script as a separate chunk.
        Run("json, safe = require 'cjson', require 'cjson_safe'");
    }

    /// <summary>
    /// 9007199254740993 is 2^53 + 1, which a double would round, so it must stay an integer;
    /// 9223372036854775808 is one past the largest long and turns into a float. An empty array
    /// comes back as {} because an empty Lua table does not show which it was.
    /// </summary>
    [Theory]
    [InlineData(""" [1, -2.5, "a\n\u00e9\/", true, null, {"k": [{}]}] """, """[1,-2.5,"a\né/",true,null,{"k":[{}]}]""")]
    [InlineData("[9007199254740993, -9223372036854775808, 1e2, 9223372036854775808]", "[9007199254740993,-9223372036854775808,100,9.223372036854776E+18]")]
    [InlineData("""{"a": 1, "a": 2}""", """{"a":2}""")]
    [InlineData("""["\u0000", "\/\ud800\n"]""", "[\"\\u0000\",\"/\uFFFD\\n\"]")]
    [InlineData("[]", "{}")]
    [InlineData("null", "null")]
    public void ValuesSurviveARoundTrip(string text, string expected) =>
        Assert.Equal(expected, Machine.Compile("return json.encode(json.decode(...))").Call<string>(text));

    [Theory]
    [InlineData("return json.encode({ [1] = 1, [3] = 3 }):sub(1, 1), json.encode({ 1, x = 2 }), json.encode({ [1.5] = 0 })", """{ {"1":1,"x":2} {"1.5":0}""")]
    [InlineData("return json.decode('[null]')[1] == safe.null, math.type(json.decode('1')), math.type(json.decode('1.0'))", "true integer float")]
    [InlineData("return json.decode('\"\\\\ud83d\\\\ude00\"') == '\\u{1F600}'", "true")]
    public void TablesAndNumbersKeepTheirKind(string script, string expected) => Assert.Equal(expected, Show(script));

    [Fact]
    public void LongArraysAndObjectsAreWhole() => Run("""
        for _, size in ipairs { 31, 32, 33, 63, 64, 65, 128, 1000 } do
            local list, map = {}, {}
            for i = 1, size do list[i], map['k' .. i] = { i }, i end
            local back = json.decode(json.encode { list, map })
            assert(#back[1] == size)
            for i = 1, size do assert(back[1][i][1] == i and back[2]['k' .. i] == i) end
        end
        """);

    [Theory]
    [InlineData("decode('')")]
    [InlineData("decode('[1,]')")]
    [InlineData("decode('[1')")]
    [InlineData("decode('{\"a\":')")]
    [InlineData("decode('1 2')")]
    [InlineData("decode('01')")]
    [InlineData("decode('NaN')")]
    [InlineData("decode('1 // comment')")]
    [InlineData("decode('\"\\t\"')")]
    [InlineData("decode('\"\\xFF\"')")]
    [InlineData("decode('\\xEF\\xBB\\xBF1')")]
    [InlineData("decode(('['):rep(100000))")]
    [InlineData("decode(nil)")]
    [InlineData("encode(0 / 0)")]
    [InlineData("encode({ print })")]
    [InlineData("encode({ [{}] = 1 })")]
    [InlineData("encode('\\xFF')")]
    [InlineData("encode(_G.loop)")]
    public void BadInputRaisesInOneModuleAndIsReturnedByTheOther(string call)
    {
        // The table holds itself twice for the encode(_G.loop) row, so an encoder that followed it
        // without a limit would never finish.
        Run("loop = {} loop.a, loop.b = loop, loop");
        var results = Run("return safe." + call);

        Assert.Null(results[0]);
        // The raised error may carry text in front of the message, but it must end with exactly
        // what the safe module returned.
        Assert.EndsWith(Assert.IsType<string>(results[1]), ErrorOf("json." + call));
    }
}
