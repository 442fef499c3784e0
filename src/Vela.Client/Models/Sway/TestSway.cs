namespace Vela.Client.Models;

/// <summary>Lays out a grid of copies of a swaying figure and lets a button move all of them on or off the manager.</summary>
public sealed class TestSway : Behaviour
{
    private static readonly Rect ToggleRect = new(Vector2.Zero, new Vector2(100, 100));

    [Stored]
    public SceneObject? player;

    /// <summary>Columns and rows.</summary>
    [Stored]
    public Int2 playerCount = new(10, 10);

    /// <summary>The chains of the copies.</summary>
    public List<SwayCore> m_Sways = [];

    [Stored]
    public bool m_UseJob = true;

    protected override void OnFirstFrame()
    {
        if (player.OrNull() is not { } template)
        {
            return;
        }

        (int columns, int rows) = (playerCount.X, playerCount.Y);
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                var position = new Vector3(column - ((columns - 1) / 2), 0, row - ((rows - 1) / 2));
                SceneObject copy = template.Instantiate(position, Quaternion.Identity, Transform);
                m_Sways.AddRange(copy.GetComponents<Sway>());
            }
        }
    }

    protected override void OnGui()
    {
        bool useJob = PlacedGui.ToggleButton(ToggleRect, m_UseJob, "UseJob");
        if (useJob != m_UseJob)
        {
            m_UseJob = useJob;
            m_Sways.ForEach(sway => sway.useJob = useJob);
        }
    }
}
