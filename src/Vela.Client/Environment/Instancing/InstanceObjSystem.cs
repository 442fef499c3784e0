using System.Runtime.InteropServices;

namespace VelaFramework;

/// <summary>
/// Draws baked scenery: every copy's sphere is tested against the main camera by a culling group, each category keeps the
/// matrices of its visible copies, and one instanced draw a frame shows each category. The copies neither cast shadows nor
/// receive them.
/// </summary>
public sealed class InstanceObjSystem : Behaviour
{
    /// <summary>The most copies the system holds, over all categories.</summary>
    public const int TOTAL_COUNT = 5000;

    private const string CutoutKeyword = "_CUTOUT_ON";
    private const string InstancingSuffix = "_INSTANCE";

    /// <summary>The most visible copies that one category draws.</summary>
    private const int MostVisible = 1023;

    /// <summary>Less than this squared difference, two columns count as equal.</summary>
    private const float SameColumn = 1e-10f;

    [Stored]
    public InstanceObjInfo? info;

    /// <summary>The render queue of the first opaque category; the next ones follow it.</summary>
    [Stored]
    public int opaque = 2100;

    /// <summary>The render queue of every alpha-tested category.</summary>
    [Stored]
    public int cutout = 2457;

    [Stored]
    public Shader? shader;

    [Stored]
    public Transform? root;

    [Stored]
    public SceneObject? addition;

    [Stored]
    public Material? mat;

    /// <summary>Per sphere: 1 while its copy is in its category's visible list, else 0.</summary>
    public int[] cullingResults = [];

    public BoundingSphere[]? boundingSpheres;

    public InsObjID[]? insObjIDs;

    public CullingGroup? culling;

    /// <summary>Per category, the world matrices of its visible copies.</summary>
    public List<Matrix4>[] matrixs = [];

    public int cataCount;

    public int boundCount;

    public bool cullingSetted;

    public int initOpaque;

    public int initCutout;

    public int bIndex;

    /// <summary>Per category index, the instancing copy of its material.</summary>
    public Dictionary<int, Material> normalInstancedMatDic = [];

    /// <summary>Binds the culling group to the main camera, once there is one.</summary>
    public void SetCulling()
    {
        if (Camera.Main is not { } camera || culling is null)
        {
            return;
        }

        culling.TargetCamera = camera;
        culling.SetBoundingSpheres(boundingSpheres!);
        culling.SetBoundingSphereCount(boundCount);
        culling.OnStateChanged = OnChange;
        cullingSetted = true;
    }

    public void OnChange(CullingGroupEvent evt) => DealWithIndex(evt.Index, evt.IsVisible);

    /// <summary>Moves a copy's matrix into its category's visible list, while that has room, or out of it.</summary>
    public void DealWithIndex(int index, bool visible)
    {
        InsObjID id = insObjIDs![index];
        List<Matrix4> list = matrixs[id.cataID];
        Matrix4 matrix = info!.objDatas[id.cataID].objMatrix[id.arrayIndex];
        if (visible)
        {
            cullingResults[index] = 1;
            if (!Contains(list, matrix) && list.Count < MostVisible)
            {
                list.Add(matrix);
            }
        }
        else if (cullingResults[index] == 1)
        {
            cullingResults[index] = 0;
            Remove(list, matrix);
        }
    }

    /// <summary>The category's material as an instancing copy, made on first use with its render queue.</summary>
    public Material ChangeMaterial(int cataIndex, InstanceObjData data)
    {
        if (normalInstancedMatDic.TryGetValue(cataIndex, out Material? made))
        {
            return made;
        }

        Material source = data.objMaterial!;
        var copy = new Material(source) { EnableInstancing = true, Name = source.Name + InstancingSuffix };
        copy.Queue = copy.IsKeywordEnabled(CutoutKeyword) ? initCutout : initOpaque++;
        return normalInstancedMatDic[cataIndex] = copy;
    }

    public bool Contains(List<Matrix4> mats, Matrix4 mat) => IndexOf(mats, mat) >= 0;

    /// <summary>Removes the first matrix equal to <paramref name="mat"/>.</summary>
    public void Remove(List<Matrix4> mats, Matrix4 mat)
    {
        if (IndexOf(mats, mat) is >= 0 and var index)
        {
            mats.RemoveAt(index);
        }
    }

    protected override void OnFirstFrame()
    {
        (initOpaque, initCutout) = (opaque, cutout);
        boundingSpheres ??= new BoundingSphere[TOTAL_COUNT];
        insObjIDs ??= new InsObjID[TOTAL_COUNT];
        List<InstanceObjData> categories = info.OrNull()?.objDatas ?? [];
        cataCount = categories.Count;
        matrixs = [.. categories.Select(category => new List<Matrix4>(category.objCount))];
        culling = new CullingGroup();
        RegisterSpheres(categories);
    }

    protected override void OnFrame()
    {
        if (Camera.Main is null)
        {
            return;
        }

        if (!cullingSetted)
        {
            SetCulling();
        }

        if (info.OrNull() is not { } baked)
        {
            return;
        }

        DrawVisibleCategories(baked.objDatas);
    }

    protected override void OnDestroy()
    {
        (info, shader, root, addition, mat) = (null, null, null, null, null);
        if (culling is null)
        {
            return;
        }

        culling.OnStateChanged = null;
        culling.Dispose();
        foreach (Material made in normalInstancedMatDic.Values)
        {
            made.DestroyNow();
        }

        normalInstancedMatDic.Clear();
    }

    private static int IndexOf(List<Matrix4> mats, in Matrix4 mat)
    {
        for (int index = 0; index < mats.Count; index++)
        {
            if (IsSame(mats[index], mat))
            {
                return index;
            }
        }

        return -1;
    }

    private static bool IsSame(in Matrix4 a, in Matrix4 b)
    {
        for (int column = 0; column < 4; column++)
        {
            if (Vector4.DistanceSquared(a.GetColumn(column), b.GetColumn(column)) >= SameColumn)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Gives every copy its sphere, categories one after another; copies past the capacity are left out.</summary>
    private void RegisterSpheres(List<InstanceObjData> categories)
    {
        int sphere = 0;
        for (int category = 0; category < categories.Count; category++)
        {
            Vector4[] spheres = categories[category].objWorldBounds;
            for (int copy = 0; copy < spheres.Length; copy++)
            {
                if (sphere == boundingSpheres!.Length)
                {
                    Log.Error($"{SceneObject.Name}: more than {boundingSpheres.Length} copies; the rest are not drawn.");
                    category = categories.Count;
                    break;
                }

                boundingSpheres[sphere] = new BoundingSphere(spheres[copy].AsVector3(), spheres[copy].W);
                insObjIDs![sphere++] = new InsObjID(category, copy);
            }
        }

        boundCount = sphere;
        cullingResults = new int[sphere];
    }

    /// <summary>One instanced draw for each category with visible copies; a category without a mesh ends the frame's draws.</summary>
    private void DrawVisibleCategories(List<InstanceObjData> categories)
    {
        for (bIndex = 0; bIndex < matrixs.Length; bIndex++)
        {
            List<Matrix4> visible = matrixs[bIndex];
            if (visible.Count == 0)
            {
                continue;
            }

            // A material that is missing ends them too: there is nothing to copy.
            if (bIndex >= cataCount || bIndex >= categories.Count
                || categories[bIndex] is not { objMesh: { IsAlive: true } mesh, objMaterial: { IsAlive: true } } data)
            {
                return;
            }

            Material material = ChangeMaterial(bIndex, data);
            Rendering.DrawMeshInstanced(
                mesh, 0, material, CollectionsMarshal.AsSpan(visible), layer: data.layer, receiveShadows: false);
        }
    }
}
