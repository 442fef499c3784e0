namespace Vela.Client.Pipeline;

/// <summary>Knows which <see cref="CameraPostProcess"/> belongs to which camera.</summary>
public sealed class PostProcessManager
{
    private readonly Dictionary<int, CameraPostProcess> m_CameraMap = [];

    private PostProcessManager()
    {
    }

    public static PostProcessManager instance { get; } = new();

    /// <exception cref="ArgumentException">The camera has an override already, which stays.</exception>
    public void Register(CameraPostProcess cpp)
    {
        if (cpp.camera.Exists())
        {
            m_CameraMap.Add(cpp.camera.InstanceId, cpp);
        }
    }

    public void Unregister(CameraPostProcess cpp)
    {
        // A component whose registration was refused must not take the first one's entry with it.
        if (cpp.camera is { InstanceId: var id } && m_CameraMap.GetValueOrDefault(id) == cpp)
        {
            m_CameraMap.Remove(id);
        }
    }

    public void GetCameraPostProcess(Camera camera, out CameraPostProcess? cpp) =>
        cpp = m_CameraMap.GetValueOrDefault(camera.InstanceId);
}
