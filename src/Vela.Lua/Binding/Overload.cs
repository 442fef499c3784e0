using System.Reflection;

namespace Vela.Lua;

/// <summary>One way to call a member: the arguments it takes, the instance first, and the code that makes the call.</summary>
internal sealed class Overload
{
    /// <summary>The extra results that fit in the room which Lua gives every call.</summary>
    private const int OutputsWithoutReserving = 8;

    private readonly Func<LuaInvoker> _bind;
    private readonly int _fewest;
    private readonly bool _hasRest;
    private readonly int _outputs;
    private readonly int _results;
    private readonly bool _needsPreparing;
    private LuaInvoker? _invoker;

    /// <param name="returns">Whether the call pushes a result besides the <paramref name="outputs"/>.</param>
    public Overload(Parameter[] parameters, Func<LuaInvoker> bind, bool returns, int outputs = 0)
    {
        Parameters = parameters;
        _bind = bind;
        _fewest = Array.FindLastIndex(parameters, parameter => !parameter.IsOptional && !parameter.IsRest) + 1;
        _hasRest = parameters is [.., { IsRest: true }];
        _outputs = outputs;
        _results = (returns ? 1 : 0) + outputs;
        _needsPreparing = outputs > OutputsWithoutReserving || parameters.Any(parameter => parameter.IsOptional);
    }

    public Parameter[] Parameters { get; }

    /// <summary>Whether a call must first make room on the stack or fill in defaults.</summary>
    public bool NeedsPreparing => _needsPreparing;

    /// <summary>A method, accessor, operator or constructor.</summary>
    public static Overload Of(MethodBase method, string memberName, LuaCatalog catalog)
    {
        var isAssigned = method.IsSpecialName && method.Name.StartsWith("set_", StringComparison.Ordinal);
        var declared = method.GetParameters();
        var inputs = declared.Where(parameter => !Passing.IsOut(parameter));
        var signature = Signature.Of(method.Name, declared.Select(parameter => parameter.ParameterType));
        return new Overload(
            [
                .. SelfOf(method, method.IsStatic || method.IsConstructor, memberName, catalog),
                .. inputs.Select(parameter => Parameter.Of(parameter, isAssigned, catalog.Lifetime)),
            ],
            () => catalog.FindGenerated(method.DeclaringType!, signature) ?? ReflectedInvokers.Call(method),
            returns: method is not MethodInfo { ReturnType: var type } || type != typeof(void),
            declared.Count(Passing.IsReturned));
    }

    public static Overload Reading(FieldInfo field, LuaCatalog catalog) => new(
        SelfOf(field, field.IsStatic, field.Name, catalog),
        () => catalog.FindGenerated(field.DeclaringType!, Signature.Of("get_" + field.Name, [])) ?? ReflectedInvokers.Read(field),
        returns: true);

    public static Overload Writing(FieldInfo field, LuaCatalog catalog) => new(
        [.. SelfOf(field, field.IsStatic, field.Name, catalog), Parameter.ValueOf(field, catalog.Lifetime)],
        () => catalog.FindGenerated(field.DeclaringType!, Signature.Of("set_" + field.Name, [field.FieldType]))
            ?? ReflectedInvokers.Write(field),
        returns: false);

    public bool Takes(int count) => count >= _fewest && (count <= Parameters.Length || _hasRest);

    /// <summary>Whether that many arguments fill the parameters one for one, with no default and no list.</summary>
    public bool TakesExactly(int count) => count == Parameters.Length && !_hasRest;

    public Parameter ParameterFor(int index) => Parameters[Math.Min(index, Parameters.Length) - 1];

    public int Fit(LuaStack stack, int count)
    {
        var cost = Takes(count) ? Cost.Exact : Cost.NoFit;
        for (var index = 1; index <= count && cost != Cost.NoFit; index++)
        {
            var parameter = ParameterFor(index);
            var isList = _hasRest && index == Parameters.Length && parameter.IsGivenWholeList(stack, index);
            cost = Cost.Add(cost, isList ? Cost.Reinterpreted : parameter.Fit(stack, index));
        }

        return cost;
    }

    /// <summary>
    /// Whether arguments that fill the parameters one for one all fit. The slot of the object that an instance member is
    /// called on comes out as <paramref name="instance"/> when the check has found it.
    /// </summary>
    public bool Accepts(LuaStack stack, out int instance)
    {
        instance = ObjectHeader.NoSlot;
        var parameters = Parameters;
        for (var i = 0; i < parameters.Length; i++)
        {
            if (parameters[i].SurelyFits(stack, i + 1, out var slot))
            {
                instance = i == 0 && parameters[i].IsInstance ? slot : instance;
            }
            else if (!parameters[i].Accepts(stack, i + 1))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Calls the member with arguments that fit, and returns the number of results.</summary>
    /// <param name="instance">The slot of the object it is called on, if the check found it.</param>
    public int Invoke(LuaStack stack, int instance)
    {
        if (_needsPreparing)
        {
            Prepare(stack);
        }

        stack.Machine.CheckedInstance = instance;
        (_invoker ??= _bind())(stack);
        return _results;
    }

    /// <summary>Lists the parameters from a stack index on.</summary>
    public string Describe(int first) => $"({string.Join(", ", Parameters.Skip(first - 1))})";

    /// <summary>The parameters from the first, with their names, up to at least <paramref name="shownUpTo"/>.</summary>
    public string DeclaredAs(int first, int shownUpTo)
    {
        const int FewestShown = 3;
        var parameters = Parameters.Skip(first - 1).ToList();
        int shown = Math.Max(FewestShown, shownUpTo - first + 1);
        var declarations = parameters.Take(shown).Select(parameter => parameter.Declaration);
        return $"({string.Join(", ", parameters.Count > shown ? declarations.Append("...") : declarations)})";
    }

    /// <summary>The first argument that does not fit, or 0 when all of them do.</summary>
    public int FirstMismatch(LuaStack stack, int first, int count)
    {
        for (var index = first; index <= count; index++)
        {
            if (ParameterFor(index).Fit(stack, index) == Cost.NoFit)
            {
                return index;
            }
        }

        return 0;
    }

    /// <summary>Makes room and fills in defaults.</summary>
    private void Prepare(LuaStack stack)
    {
        stack.Reserve(Parameters.Length + _outputs);
        for (var i = 0; i < Parameters.Length; i++)
        {
            if (Parameters[i].IsOptional)
            {
                Parameters[i].ApplyDefault(stack, i + 1);
            }
        }
    }

    private static Parameter[] SelfOf(MemberInfo member, bool isStatic, string name, LuaCatalog catalog)
    {
        var lifetime = catalog.Lifetime is { } rule && !rule.LastingMembers.Contains(name) ? rule : null;
        return isStatic ? [] : [Parameter.Self(member.DeclaringType!, lifetime)];
    }
}
