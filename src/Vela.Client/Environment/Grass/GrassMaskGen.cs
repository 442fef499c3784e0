namespace VelaFramework;

/// <summary>
/// Where each scene's grass mask begins. The other fields serve the tools that paint the mask and do nothing at run time.
/// </summary>
public sealed class GrassMaskGen : SettingsAsset
{
    [Stored] public bool isGrassGenOpen = true;

    [Stored] public Mesh? grassPointMesh;

    [Stored] public Material? grassPointMat;

    [Stored] public int radius = 1;

    [Stored] public float height = 1;

    [Stored] public bool isClearGrass;

    [Stored] public bool isShowCube = true;

    [Stored] public Color areaColor = Color.White;

    [Stored] public Color[] areaColorArray = [];

    [Stored] public List<SceneInfo> sceneInfoList = [];

    /// <summary>The scene's entry; a scene without one gets a new entry at the origin, kept in memory only.</summary>
    public SceneInfo GetSceneInfo(string sceneName)
    {
        foreach (SceneInfo info in sceneInfoList)
        {
            if (string.Equals(info.sceneName, sceneName, StringComparison.Ordinal))
            {
                return info;
            }
        }

        var added = new SceneInfo { sceneName = sceneName };
        sceneInfoList.Add(added);
        return added;
    }

    public sealed class SceneInfo
    {
        [Stored] public string sceneName = "";

        /// <summary>The world point at which the scene's grass mask begins.</summary>
        [Stored] public Vector3 grassBeginPoint;
    }
}
