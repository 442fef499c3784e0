using VelaFramework;

namespace Vela.Client.Tests.Support;

/// <summary>The base of tests that load through the resource system and draw nothing.</summary>
public abstract class ResourceTest : EngineTest
{
    private const int FramesOfPatience = 100;

    protected ResourceTest() => Content = new TestContent(Folder);

    protected TestContent Content { get; }

    /// <summary>Steps until a load from the installed data is done, which takes the same few frames every time.</summary>
    protected TRequest Await<TRequest>(TRequest request)
        where TRequest : BaseRequest
    {
        for (int frame = 0; !request.isDone; frame++)
        {
            Assert.True(frame < FramesOfPatience, $"The load of {request.path} does not end.");
            Step();
        }

        return request;
    }
}
