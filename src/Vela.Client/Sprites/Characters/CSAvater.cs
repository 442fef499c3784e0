using Vela.Client.Map;
using VelaFramework;

namespace Vela.Client.Sprites;

/// <summary>A 2D character: its record, its parts, its name label and its step from one cell to the next.</summary>
public class CSAvater(EntityObject entity)
{
    private const float HeadHeight = 180;

    /// <summary>A step is finished this near to the cell's centre.</summary>
    private const float ArrivalDistance = 1;

    public readonly EntityObject eObject = entity;

    /// <summary>The cells still to walk. Cell (0, 0) ends the path.</summary>
    public readonly CSBetterList<Int2> mPaths = [];

    public CSHead? head;
    public CSModel? Model;

    /// <summary>World units per second.</summary>
    public float mSpeed = 50;

    /// <summary>The seconds that a step from one cell to the next takes.</summary>
    public float mAdjustStepTime = 0.26f;

    /// <summary>The cell that the current step started from.</summary>
    public Vector3 OldCell;

    /// <summary>The cell last taken from the path.</summary>
    public Vector3 NewCell;

    /// <summary>The exact position; the transforms get its whole units. Zero until it is taken from the transform.</summary>
    private Vector3 mCurMovePos;

    public int GridX => eObject.gridX;

    public int GridY => eObject.gridY;

    public bool IsCanSetAction => Model != null;

    /// <summary>The transform that walking moves, besides the model's parent.</summary>
    public Transform? CacheTransform { get; set; }

    public virtual bool Moveing { get; set; } = true;

    /// <summary>Whether the current step is finished.</summary>
    protected bool mMoveOne { get; set; }

    /// <summary>The cell being walked to; zero for none.</summary>
    protected Vector3 mNextNode { get; set; }

    /// <summary>Loads a model's frame sheet for an action into a part.</summary>
    public virtual void setModelAtlas(int id, string action, AnimationType type) => Model?.setModelAtlas(
        ResourceManager.LoadAllAssets(FormattableString.Invariant($"2dScene/Model/{id}/{action}.png"), typeof(Sprite)), type, id);

    /// <summary>Changes the motion and loads its sheets, even if it is the same. One without sheets keeps the old ones.</summary>
    public virtual void setAction(
        CSMotion motion, bool isForceSet = false, EActionStopFrameType stopType = EActionStopFrameType.None)
    {
        Model?.setAction(motion, isForceSet: false, stopType);
        if (eObject is FighterObject fighter && FrameData.stringMotionDic.TryGetValue((int)motion, out string? action))
        {
            setModelAtlas(fighter.clothId, action, AnimationType.Body);
            setModelAtlas(fighter.weaponId, action, AnimationType.Weapon);
        }
    }

    /// <summary>Faces along the current step, whatever the argument.</summary>
    public virtual void SetDirection(Vector3 target) =>
        Model?.setDirection(FrameData.getDirection(OldCell, mNextNode, Model.Direction));

    public virtual void SetDirection(CSDirection direction) => Model?.setDirection(direction);

    public virtual void InitHead(Transform root)
    {
        if (!head.Exists())
        {
            head = new SceneObject("Head", root).AddComponent<CSHead>();
            head.Transform.LocalPosition = new Vector3(0, HeadHeight, 0);
        }

        head.Initialization();
        head.setActorName(eObject.name);
    }

    /// <summary>Takes the next cell off the path; zero when there is none.</summary>
    public virtual Vector3 NextTarget()
    {
        if (mPaths.Count == 0)
        {
            return Vector3.Zero;
        }

        NewCell = new Vector3(mPaths[0].ToVector(), 0);
        mPaths.RemoveAt(0);
        return NewCell;
    }

    /// <summary>Sets the speed at which a step in that direction takes <paramref name="stepTime"/>, and gives it.</summary>
    public float GetAndAddSpeed(CSDirection direction, float stepTime) => mSpeed = direction switch
    {
        >= CSDirection.None => mSpeed,
        CSDirection.Up or CSDirection.Down => CSSceneCell.CellSize.Y / stepTime,
        CSDirection.Left or CSDirection.Right => CSSceneCell.CellSize.X / stepTime,
        _ => CSSceneCell.CellSize.Length() / stepTime,
    };

    /// <summary>The owner calls this once a frame.</summary>
    public virtual void Update()
    {
        Model?.Update();
        UpdatePosition();
    }

    public virtual void UpdatePosition()
    {
        if (!CacheTransform.Exists())
        {
            return;
        }

        if (mCurMovePos == Vector3.Zero)
        {
            mCurMovePos = CacheTransform.LocalPosition;
        }

        if (Moveing && OldCell == mNextNode)
        {
            mMoveOne = true;
        }
        else if (Moveing && mNextNode != Vector3.Zero)
        {
            WalkTowardsNextCell(CacheTransform);
        }
    }

    private void WalkTowardsNextCell(Transform moved)
    {
        Vector2 centre = (mNextNode.XY() + new Vector2(0.5f)) * CSSceneCell.CellSize;
        var target = new Vector3(centre.X, 0, -centre.Y);
        mCurMovePos = mCurMovePos.MoveTowards(target, Clock.DeltaTime * mSpeed);
        (eObject.gridX, eObject.gridY) = ((int)mNextNode.X, (int)mNextNode.Y);
        moved.LocalPosition = Vector3.Truncate(mCurMovePos);
        Model?.root.OrNull()?.LocalPosition = moved.LocalPosition;
        mMoveOne = Vector3.Distance(mCurMovePos, target) <= ArrivalDistance;
    }
}
