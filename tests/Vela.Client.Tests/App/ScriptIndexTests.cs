namespace Vela.Client.Tests.App;

/// <summary>Positions that a script gives past either end, which must be named as given.</summary>
public sealed class ScriptIndexTests : EngineTest
{
    [Theory]
    [InlineData(-1, "index ('-1') must be a non-negative value")]
    [InlineData(2, "index ('2') must be less than '2'")]
    [InlineData(2147483648, "index ('-2147483648') must be a non-negative value")]
    public void A_child_past_either_end_is_named(long index, string message) => Assert.Contains(
        message,
        LuaScript.ErrorOf("""
            local parent = Vela.SceneObject("Parent").Transform
            Vela.SceneObject("First", parent)
            Vela.SceneObject("Second", parent)
            return parent:GetChild(...)
            """, index),
        StringComparison.Ordinal);
}
