using Google.Protobuf;
using Google.Protobuf.Collections;

namespace MapEditor;

/// <summary>One cell. These members add the editor's names for presence to the generated message.</summary>
public sealed partial class Info
{
    /// <summary>Whether the value is present. Setting it makes an absent value 0, or a present one absent.</summary>
    public bool CoordSpecified
    {
        get => HasCoord;
        set
        {
            if (value)
            {
                Coord = HasCoord ? Coord : 0;
            }
            else
            {
                ClearCoord();
            }
        }
    }

    /// <inheritdoc cref="CoordSpecified"/>
    public bool TypeSpecified
    {
        get => HasType;
        set
        {
            if (value)
            {
                Type = HasType ? Type : 0;
            }
            else
            {
                ClearType();
            }
        }
    }

    public bool ShouldSerializeCoord() => HasCoord;

    public bool ShouldSerializeType() => HasType;

    public void ResetCoord() => ClearCoord();

    public void ResetType() => ClearType();

    /// <inheritdoc cref="UnknownFields.Get"/>
    public UnknownFieldSet? GetExtensionObject(bool createIfMissing) => UnknownFields.Get(ref _unknownFields, createIfMissing);
}

/// <summary>The cells of a map.</summary>
public sealed partial class MapInfoList
{
    public RepeatedField<Info> grid => Grid;

    /// <inheritdoc cref="UnknownFields.Get"/>
    public UnknownFieldSet? GetExtensionObject(bool createIfMissing) => UnknownFields.Get(ref _unknownFields, createIfMissing);
}

file static class UnknownFields
{
    /// <summary>The fields that the schema does not know, which survive a read and a write.</summary>
    public static UnknownFieldSet? Get(ref UnknownFieldSet? fields, bool createIfMissing) =>
        // The library keeps the set's constructor to itself.
        createIfMissing ? fields ??= (UnknownFieldSet)Activator.CreateInstance(typeof(UnknownFieldSet), nonPublic: true)! : fields;
}
