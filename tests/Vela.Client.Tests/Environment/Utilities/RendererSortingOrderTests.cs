/*
 * Checks that RendererSortingOrder adds its shift to the sorting orders of the renderers below it
 * and takes it back when disabled. Child hangs a renderer under the shared _shifter, Step lets the
 * shift be applied, and disabling restores the orders at once, without a frame.
 */
using Vela.Client.Models;
using VelaFramework;

namespace Vela.Client.Tests.Scenery.Utilities;

public sealed class RendererSortingOrderTests : EngineTest
{
    private readonly RendererSortingOrder _shifter = new SceneObject("Effect").AddComponent<RendererSortingOrder>();

    [Fact]
    public void TheShiftIsAlwaysAppliedToTheFirstSeenOrderAndUndoneWhenDisabled()
    {
        MeshRenderer renderer = Child("Quad", order: 5);
        _shifter.m_ChangeSortingOrder = 10;
        Step();
        Assert.Equal(15, renderer.SortingOrder);

        _shifter.m_ChangeSortingOrder = 3;
        // The new shift counts from the remembered 5, giving 8 and not 18, and the second frame
        // must not add it again.
        Step(2);
        Assert.Equal(8, renderer.SortingOrder);

        _shifter.Enabled = false;
        Assert.Equal(5, renderer.SortingOrder);

        _shifter.Enabled = true;
        Step();
        Assert.Equal(8, renderer.SortingOrder);
    }

    /// <summary>
    /// The later renderer joins after the shifter has already run, and is remembered with its own
    /// 20: 20 + 4 = 24.
    /// </summary>
    [Fact]
    public void ARendererAddedLaterIsShiftedFromItsOwnOrderAndADestroyedOneIsSkipped()
    {
        _shifter.m_ChangeSortingOrder = 4;
        MeshRenderer first = Child("First", order: 1);
        Step();
        MeshRenderer later = Child("Later", order: 20);
        first.SceneObject.Destroy();
        Step(2);
        Assert.Equal(24, later.SortingOrder);

        _shifter.Enabled = false;
        Assert.Equal(20, later.SortingOrder);
    }

    /// <summary>
    /// The player's 7 wins over the renderer's 0, so both become 7 + 2 = 9, and disabling leaves
    /// the renderer at 7, not at its former 0.
    /// </summary>
    [Fact]
    public void AnEffectPlayersOwnFieldIsTheUnshiftedOrderAndBothAreShiftedAndRestored()
    {
        MeshRenderer renderer = Child("Spark", order: 0);
        CustomPlayEffects player = renderer.SceneObject.AddComponent<CustomPlayEffects>();
        player.m_SortingOrder = 7;
        _shifter.m_ChangeSortingOrder = 2;
        Step(3);
        Assert.Equal((9, 9), (renderer.SortingOrder, player.m_SortingOrder));

        _shifter.Enabled = false;
        Assert.Equal((7, 7), (renderer.SortingOrder, player.m_SortingOrder));
    }

    private MeshRenderer Child(string name, int order)
    {
        MeshRenderer renderer = MeshRenderer.Create(name, Shapes.Quad(), new Material(Shader.Require("Vela/Sprite")));
        // Set before the parent, so the shifter cannot meet the renderer with another order first.
        renderer.SortingOrder = order;
        renderer.Transform.SetParent(_shifter.Transform);
        return renderer;
    }
}
