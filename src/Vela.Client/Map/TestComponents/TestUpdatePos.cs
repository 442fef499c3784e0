namespace Vela.Client.Map;

/// <summary>Keeps a copy of its object's local position, which a move along z alone does not renew.</summary>
public sealed class TestUpdatePos : Behaviour
{
    public Transform? trf;
    public Vector3 localPos;
    public bool inited;

    /// <summary>Does nothing.</summary>
    public void InitPos()
    {
    }

    /// <summary>Does nothing.</summary>
    public void UpdatePos()
    {
    }

    protected override void OnFirstFrame()
    {
        trf = Transform;
        localPos = trf.LocalPosition;
        trf.LocalPosition = localPos;
        inited = true;
    }

    protected override void OnFrame()
    {
        if (inited && trf.Exists() && trf.LocalPosition.XY() != localPos.XY())
        {
            localPos = trf.LocalPosition;
        }
    }
}
