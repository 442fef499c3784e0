namespace VelaFramework;

/// <summary>A record that passes its fields to an archive in a fixed order, the same for reading and writing.</summary>
public interface ISerializable
{
    void Serialize(CSerialize ar);
}
