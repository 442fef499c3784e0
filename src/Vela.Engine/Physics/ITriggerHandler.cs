namespace Vela.Engine.Physics;

/// <summary>A behaviour that hears when a collider on its object begins to overlap another, and one of the two is a trigger.</summary>
public interface ITriggerHandler
{
    /// <summary>Called after a fixed step, once until the two have parted again.</summary>
    void OnTriggerEnter(Collider other);
}
