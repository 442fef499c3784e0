using Vela.Lua;

namespace Vela.Client.Ui;

/// <summary>A graphic that draws nothing, yet catches the pointer inside its rectangle.</summary>
[LuaBound]
public sealed class UICollider : UiGraphic
{
    protected override void UpdateGeometry()
    {
    }

    protected override void UpdateMaterial()
    {
    }
}
