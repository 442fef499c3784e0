namespace Vela.Engine.Graphics;

/// <summary>The plan to merge one point into a neighbour.</summary>
internal readonly record struct Merge(int From, int To, double Cost);

/// <summary>At most one planned merge for each point, the cheapest first: a binary heap that knows where each plan is.</summary>
internal sealed class MergeQueue(int pointCount) : IDisposable
{
    // Places count from 1, so the children of n are 2n and 2n + 1, and 0 means "no plan".
    private readonly RentedArray<Merge> _heap = new(pointCount + 1);
    private readonly RentedArray<int> _placeOf = new(pointCount);
    private int _count;

    /// <summary>Adds a plan, in place of any earlier one for the same point.</summary>
    public void Set(in Merge merge) => Settle(merge, _placeOf[merge.From] is > 0 and var place ? place : ++_count);

    public void Remove(int point)
    {
        int place = _placeOf[point];
        _placeOf[point] = 0;
        if (place > 0 && place != _count--)
        {
            Settle(_heap[_count + 1], place);
        }
    }

    public bool TryTake(out Merge cheapest)
    {
        cheapest = _heap[Math.Min(_count, 1)];
        if (_count == 0)
        {
            return false;
        }

        Remove(cheapest.From);
        return true;
    }

    public void Dispose()
    {
        _heap.Dispose();
        _placeOf.Dispose();
    }

    /// <summary>Puts a plan into a free place, or as far above or below it as its cost demands.</summary>
    private void Settle(Merge merge, int place)
    {
        for (; place > 1 && merge.Cost < _heap[place / 2].Cost; place /= 2)
        {
            Put(_heap[place / 2], place);
        }

        for (int child = place * 2; child <= _count; place = child, child *= 2)
        {
            child += child < _count && _heap[child + 1].Cost < _heap[child].Cost ? 1 : 0;
            if (_heap[child].Cost >= merge.Cost)
            {
                break;
            }

            Put(_heap[child], place);
        }

        Put(merge, place);
    }

    private void Put(in Merge merge, int place)
    {
        _heap[place] = merge;
        _placeOf[merge.From] = place;
    }
}
