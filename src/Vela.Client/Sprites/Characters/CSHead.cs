/*
 * Keeps an actor's name in a label on its own scene object, which Initialization fetches and
 * styles.
 */
using VelaFramework;

namespace Vela.Client.Sprites;

/// <summary>The name over a 2D character.</summary>
public sealed class CSHead : Behaviour
{
    private const int NameSize = 20;

    public CSLabel? ActorName;

    public void Initialization()
    {
        ActorName = SceneObject.AddMissingComponent<CSLabel>();
        ActorName.font = Font.Default;
        ActorName.fontSize = NameSize;
    }

    /// <summary>
    /// Until Initialization has set the label, the name is dropped.
    /// </summary>
    public void setActorName(string? name) => ActorName.OrNull()?.text = name;
}
