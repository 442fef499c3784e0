/*
 * Checks which events colliders pass to the handlers on their own object, for the mouse and for
 * triggers. Listen builds an object with a collider and a Listener, which notes each call in
 * order. Its lists are not cleared between steps, so the expectations cover everything since the
 * start of the test.
 */
using static Vela.Engine.Physics.MouseEvent;

namespace Vela.Engine.Tests.Physics;

public sealed class ColliderEventTests : EngineTest
{
    [Fact]
    public void ClickingTheNearerOfTwoBoxesReachesItAlone()
    {
        new SceneObject { Tag = "MainCamera" }.AddComponent<Camera>();
        // Both boxes lie on one line ahead of the camera, so the farther one is wholly hidden
        // behind the nearer.
        Listener near = Listen(typeof(BoxCollider), new Vector3(0, 0, 5));
        Listener far = Listen(typeof(BoxCollider), new Vector3(0, 0, 7));

        InputQueue.MoveMouse(new Vector2(160, 90));
        InputQueue.PressMouse();
        Step(2);
        // The pointer leaves the box with the button still down. Drag and Up must go on reaching
        // the box that was pressed, although Exit has been sent.
        InputQueue.MoveMouse(new Vector2(5, 5));
        Step();
        InputQueue.ReleaseMouse();
        Step(2);

        Assert.Equal([Enter, Over, Down, Over, Drag, Exit, Drag, Up], near.MouseEvents);
        Assert.Empty(far.MouseEvents);
    }

    [Theory]
    [InlineData(typeof(BoxCollider), typeof(BoxCollider))]
    [InlineData(typeof(BoxCollider), typeof(CapsuleCollider))]
    [InlineData(typeof(SphereCollider), typeof(BoxCollider))]
    [InlineData(typeof(SphereCollider), typeof(SphereCollider))]
    public void BothSidesHearOfEachEntryIntoATriggerOnce(Type triggerKind, Type visitorKind)
    {
        Listener area = Listen(triggerKind, Vector3.Zero);
        Collider trigger = area.GetComponent<Collider>()!;
        trigger.IsTrigger = true;
        // Turned by 45 degrees, the box's face looks along the visitor's diagonal path, 3 from the
        // middle. At 2.9 on both axes the visitor is 4.1 away: inside the upright bounds, which
        // reach 4.24, but clear of the shape.
        area.Transform.LocalScale = new Vector3(6);
        area.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        Listener visitor = Listen(visitorKind, Vector3.Zero);

        // Within the bounds but outside the shape, on the surface, wholly inside, outside, and straight into the middle.
        foreach ((float along, int entries) in new[] { (2.9f, 0), (2.1f, 1), (0.1f, 1), (9, 1), (0, 2) })
        {
            // The entries are running totals: the first touch makes 1, moving deeper and leaving
            // add nothing, and coming back makes 2.
            visitor.Transform.Position = new Vector3(along, 0, along);
            // The second step would show an entry reported again while the visitor merely stays.
            Step(2);
            Assert.Equal(Enumerable.Repeat(visitor.GetComponent<Collider>(), entries), area.Entered);
            Assert.Equal(Enumerable.Repeat(trigger, entries), visitor.Entered);
        }
    }

    private static Listener Listen(Type colliderKind, Vector3 position)
    {
        Component collider = new SceneObject().AddComponent(colliderKind);
        collider.Transform.Position = position;
        return collider.SceneObject.AddComponent<Listener>();
    }

    private sealed class Listener : Behaviour, IMouseHandler, ITriggerHandler
    {
        public List<MouseEvent> MouseEvents { get; } = [];

        public List<Collider> Entered { get; } = [];

        public void OnMouse(MouseEvent what) => MouseEvents.Add(what);

        public void OnTriggerEnter(Collider other) => Entered.Add(other);
    }
}
