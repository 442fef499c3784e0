namespace VelaFramework;

/// <summary>The versions of the atlas file, by what each one added.</summary>
internal enum AtlasFileVersion : byte
{
    Ids = 1,
    ShaderNames = 2,
    SaveCount = 3,
    LodFlags = 4,
    Current = LodFlags,
}

/// <summary>Either kind of archive, so that a record lists its fields once for the binary and the text form.</summary>
internal readonly struct AtlasFields(Archive archive)
{
    public AtlasFileVersion Version => (AtlasFileVersion)Math.Clamp(archive.GetVersion(), 0, byte.MaxValue);

    private CSerialize? Binary => archive as CSerialize;

    private SerializeText? Text => archive as SerializeText;

    /// <summary>Reads or writes the head of the file, and sets the archive's version from it.</summary>
    public void ExchangeHead(ref int saveCount)
    {
        byte version = (byte)AtlasFileVersion.Current;
        Binary?.ReadWriteValue(ref version);
        Text?.ReadWriteValue("Version", ref version);
        archive.SetVersion(version);
        if (Version >= AtlasFileVersion.SaveCount)
        {
            Exchange("SaveCount", ref saveCount);
        }
    }

    public void Exchange(string name, ref bool value)
    {
        Binary?.ReadWriteValue(ref value);
        Text?.ReadWriteValue(name, ref value);
    }

    public void Exchange(string name, ref int value)
    {
        Binary?.ReadWriteValue(ref value);
        Text?.ReadWriteValue(name, ref value);
    }

    public void Exchange(string name, ref float value)
    {
        Binary?.ReadWriteValue(ref value);
        Text?.ReadWriteValue(name, ref value);
    }

    public void Exchange(string name, ref string value)
    {
        Binary?.ReadWriteValue(ref value);
        Text?.ReadWriteValue(name, ref value);
    }

    public void Exchange(string name, ref Rect value)
    {
        Binary?.ReadWriteValue(ref value);
        Text?.ReadWriteValue(name, ref value);
    }

    /// <summary>Reads or writes a table of records, each after its key.</summary>
    public void ExchangeTable<T>(string name, string keyName, ref Dictionary<string, T> table, Action<T, AtlasFields> exchange)
        where T : new()
    {
        AtlasFields fields = this;
        void Entry(Archive _, ref string key, ref T record)
        {
            fields.Exchange(keyName, ref key);
            exchange(record ??= new T(), fields);
        }

        Binary?.SerializeDictionary(ref table!, Entry);
        Text?.SerializeDictionary(name, ref table!, Entry);
    }
}
