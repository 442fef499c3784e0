namespace Vela.Client.Scenery;

/// <summary>Holds a sorting-order amount for the authoring tools. Nothing in the program reads it.</summary>
public sealed class RendererSortingOrderOriginallyItem : Behaviour
{
    [Stored] public int orderChangeSortingOrder;
}
