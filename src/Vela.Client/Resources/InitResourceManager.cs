namespace VelaFramework;

/// <summary>Starts the resource system from a scene that has no entry component to do it.</summary>
public sealed class InitResourceManager : Behaviour
{
    [Stored]
    public string[] m_Groups = ["Default"];

    protected override void OnCreate()
    {
        ResourceManager.Init(this);
        foreach (string group in m_Groups)
        {
            ResourceManager.AddGroup(group);
        }
    }
}
