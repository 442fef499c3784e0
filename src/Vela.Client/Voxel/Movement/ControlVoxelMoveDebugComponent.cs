using Vela.Client.Voxel;

namespace VelaFramework.VoxelCollider;

/// <summary>
/// Shows one body: a block per footprint cell as tall as the body above its legs, its model, and a box for the voxel
/// that each of its columns holds at its height. Whoever attaches it calls <see cref="StartData"/> and <see cref="ModelShow"/>.
/// </summary>
public sealed class ControlVoxelMoveDebugComponent : Behaviour
{
    private const float BoxMargin = 1.01f;

    public ControlVoxelMove? control;
    private IVoxelColliderMoveControl? controlVoxelMoves;
    public Transform? playerFloat;
    public Transform?[] nowVoxels = new Transform?[4];
    public VoxelColliderData? voxelCollides;

    /// <summary>Makes the view's objects from their templates, for <paramref name="control"/> of <paramref name="controlVoxelMoves"/>.</summary>
    public void StartData(
        IVoxelColliderMoveControl controlVoxelMoves, ControlVoxelMove control, Transform playerFloat, Transform nowVoxel, Transform playerMini)
    {
        this.playerFloat = Shown(playerFloat, Transform);
        voxelCollides = controlVoxelMoves.VoxelCollides;
        this.controlVoxelMoves = controlVoxelMoves;
        nowVoxels = [.. Enumerable.Range(0, 4).Select(_ => Shown(nowVoxel, null))];
        this.control = control;
        SetPlayertCollider(playerMini, control.playertCollider);
    }

    /// <summary>One block under this object for each cell of the footprint.</summary>
    public void SetPlayertCollider(Transform playerMini, long playertCollider)
    {
        ControlVoxelMove body = control ?? throw new InvalidOperationException("The view shows no body yet.");
        float cell = body.voxelColliderData.cs / VoxelColliderSpace.MINI_SIZE;
        var scale = new Vector3(cell, body.voxelColliderData.ch * (body.playerAllHeight - body.playerVoxelLegHeight), cell);
        for (int i = 0; i < VoxelColliderSpace.MINI_SIZE; i++)
        {
            for (int j = 0; j < VoxelColliderSpace.MINI_SIZE; j++)
            {
                if ((playertCollider & VoxelGrid.MiniBit(i, j)) != 0)
                {
                    Transform block = Shown(playerMini, Transform);
                    (block.LocalPosition, block.LocalScale) = (new Vector3(i * cell, 0, j * cell), scale);
                }
            }
        }
    }

    /// <summary>Brings the view to where the body is now.</summary>
    public void ModelShow()
    {
        ControlVoxelMove body = control ?? throw new InvalidOperationException("The view shows no body yet.");
        VoxelColliderData data = body.voxelColliderData;
        (Int3 point, Int3 mini) = (body.playerPoint, body.playerPointMini);

        // The blocks stand on the legs, at the footprint's corner.
        Transform.Position = new Vector3(
            data.bmin.X + data.cs * (point.X + (float)mini.X / VoxelColliderSpace.MINI_SIZE),
            data.bmin.Y + data.ch * point.Y,
            data.bmin.Z + data.cs * (point.Z + (float)mini.Z / VoxelColliderSpace.MINI_SIZE));
        if (playerFloat.Exists())
        {
            playerFloat.Position = ControlVoxelMoveTest.ModelPosition(body, body.moveMaxPowerXZ);
        }

        for (int k = 0; k < nowVoxels.Length; k++)
        {
            if (nowVoxels[k].Exists() && body.nowVoxel[k] is { voxelIndex: not -1 } voxel)
            {
                ShowVoxel(nowVoxels[k]!, data, voxel);
            }
        }
    }

    /// <summary>Removes the model and the boxes, and stops being told of the body's moves.</summary>
    /// <remarks>Not <c>Destroy</c>, which every engine object already has for itself.</remarks>
    public void DestroyView()
    {
        foreach (Transform? part in nowVoxels.Prepend(playerFloat))
        {
            if (part.Exists())
            {
                part.SceneObject.Destroy();
            }
        }

        if (controlVoxelMoves != null && control != null)
        {
            controlVoxelMoves.RemoveEventOnMove(control.id);
        }
    }

    protected override void OnDestroy() => DestroyView();

    /// <summary>A copy of a template, active even when the template is kept hidden.</summary>
    private static Transform Shown(Transform template, Transform? parent)
    {
        SceneObject copy = parent is null ? template.SceneObject.Instantiate() : template.SceneObject.Instantiate(parent);
        copy.IsActive = true;
        return copy.Transform;
    }

    private static void ShowVoxel(Transform box, VoxelColliderData data, VoxelColliderData.Voxel voxel)
    {
        StoredVoxelLists lists = data.Lists;
        (int bottom, int top) = (lists.Bottom(voxel.spanIndex, voxel.voxelIndex), lists.Top(voxel.spanIndex, voxel.voxelIndex));
        box.Position = data.GetWorldPoint(new Int3(voxel.spanIndex % data.widthX, bottom, voxel.spanIndex / data.widthX));
        box.LocalScale = new Vector3(data.cs * BoxMargin, data.ch * (top - bottom), data.cs * BoxMargin);
    }
}
