namespace Vela.Client.Sprites;

/// <summary>An unlimited free list of objects of one type, handed out in the order they came back.</summary>
public sealed class CSObjectPool(Type type)
{
    private readonly Type curType = type;
    private readonly CSBetterList<object> mList = [];

    public object GetPoolItem()
    {
        if (mList.Count == 0)
        {
            return Activator.CreateInstance(curType)!;
        }

        object idle = mList[0];
        mList.RemoveAt(0);
        return idle;
    }

    /// <summary>Takes the object back, once however often it is offered. The flag has no effect.</summary>
    public void ReleasePoolItem(object item, bool isDestroyResImmi = false)
    {
        if (!mList.Contains(item))
        {
            mList.Add(item);
        }
    }

    public void Clear() => mList.Release();
}
