namespace VelaFramework;

/// <summary>A base for custom data that fills points; it has no behaviour.</summary>
public class BatchInstanceCustomFillDdataBase : Behaviour
{
}

/// <summary>Custom fill data for cloned decals; it has no behaviour.</summary>
public sealed class DecalCloneFillData : BatchInstanceCustomFillDdataBase
{
}
