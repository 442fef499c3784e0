namespace Vela.Lua;

/// <summary>
/// All overloads of one member, chosen among by count and then by cost. Of equals, one that needs no default and no list
/// wins, and then the earlier: derived before base, own before extension, and otherwise in order of declaration.
/// </summary>
internal sealed class OverloadSet(string name, Overload[] overloads, bool hasSelf) : HostFunction(name)
{
    /// <summary>By number of arguments, the overload that they fill exactly and that has no rival. Most calls have one.</summary>
    private readonly Overload?[] _unrivalled =
    [
        .. Enumerable.Range(0, overloads.Max(overload => overload.Parameters.Length) + 1).Select(count =>
            Array.FindAll(overloads, overload => overload.Takes(count)) is [var only] && only.TakesExactly(count) ? only : null),
    ];

    public override int Invoke(LuaStack stack) => Invoke(stack, stack.Top);

    /// <summary>
    /// Calls the member with its first <paramref name="count"/> arguments, whatever lies above them, unless it has to make
    /// room or fill in defaults. Results go on top, which is where Lua takes them from.
    /// </summary>
    public int Invoke(LuaStack stack, int count)
    {
        if (count < _unrivalled.Length && _unrivalled[count] is { NeedsPreparing: false } only && only.Accepts(stack, out var instance))
        {
            return only.Invoke(stack, instance);
        }

        stack.Top = count;
        return (Choose(stack, count) ?? throw Complaint(stack, count)).Invoke(stack, ObjectHeader.NoSlot);
    }

    private Overload? Choose(LuaStack stack, int count)
    {
        Overload? best = null;
        var bestCost = Cost.NoFit;
        foreach (var overload in overloads)
        {
            var cost = overload.Fit(stack, count);
            var winsTie = cost == bestCost && best is not null && overload.TakesExactly(count) && !best.TakesExactly(count);
            if (cost < bestCost || winsTie)
            {
                (best, bestCost) = (overload, cost);
            }
        }

        return best;
    }

    private LuaException Complaint(LuaStack stack, int count)
    {
        if (hasSelf && count == 0)
        {
            return new LuaException("no object given; call it with a colon");
        }

        var candidates = Array.FindAll(overloads, overload => !hasSelf || overload.Parameters[0].Fit(stack, 1) != Cost.NoFit);
        if (candidates.Length == 0)
        {
            return new LuaException($"bad self ({overloads[0].Parameters[0].Complaint(stack, 1)})");
        }

        var first = hasSelf ? 2 : 1;
        var taking = Array.FindAll(candidates, overload => overload.Takes(count));

        // The overload that the arguments fit the furthest is the one the script most likely meant.
        var (closest, index) = taking
            .Select(overload => (Overload: overload, Index: overload.FirstMismatch(stack, first, count)))
            .DefaultIfEmpty()
            .MaxBy(candidate => candidate.Index);
        if (closest is null || index == 0)
        {
            var given = Enumerable.Range(first, count - first + 1).Select(stack.Describe);
            return Naming($"{string.Join(" or ", candidates.Select(overload => overload.DeclaredAs(first, 0)).Distinct())}: "
                + $"given ({string.Join(", ", given)})");
        }

        var others = taking.Length > 1 ? $" (the closest of {taking.Length} overloads)" : "";
        return Naming($"{closest.DeclaredAs(first, index)}: argument {index - first + 1} {closest.ParameterFor(index).Mismatch(stack, index)}{others}");
    }

    private LuaException Naming(string complaint) => new($"{Name}{complaint}") { NamesMember = true };
}
