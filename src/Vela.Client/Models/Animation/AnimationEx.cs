using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Models;

/// <summary>Clips of a <see cref="ClipPlayer"/> named by their id in the string pool, as scripts hold them.</summary>
[LuaBound]
public static class AnimationEx
{
    public static ClipState? GetState(this ClipPlayer animation, int id) => animation.FindState(StringPool.Get(id));

    public static void Play(this ClipPlayer animation, int id, float fadeLength) =>
        animation.CrossFade(StringPool.Get(id), fadeLength);
}
