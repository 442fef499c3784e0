/*
 * Turns the script API into one Lua text of annotations and empty bodies for a language server to
 * read. Write emits a fixed header, then WriteClass for each class in the order the API gives
 * them, and WriteMethod for each method. Annotations apply to the statement that follows them, so
 * the order of the appended lines carries meaning. The small helpers at the end decide how a name
 * may be spelled in each position, which keeps the result valid Lua when a C# name is a keyword or
 * a class has no global.
 */
using System.Globalization;
using System.Text;

namespace Vela.Lua.Reference;

/// <summary>
/// The definitions file of the Lua language server: every class that scripts can reach, with its fields, methods and
/// overloads, so that an editor completes them and flags a wrong argument.
/// </summary>
public static class EditorDefinitions
{
    /// <summary>
    /// Lua's reserved words, compared with case: a method called "End" is a plain name, while "end"
    /// is not.
    /// </summary>
    private static readonly HashSet<string> Keywords =
    [
        "and", "break", "do", "else", "elseif", "end", "false", "for", "function", "goto", "if", "in", "local", "nil",
        "not", "or", "repeat", "return", "then", "true", "until", "while",
    ];

    public static string Write(ScriptApi api)
    {
        var text = new StringBuilder("""
            ---@meta
            -- What scripts can call, written from the game's code. Do not change it by hand.

            Vela = {}

            ---Names a class by its full name, where two share a name.
            ---@param fullName string
            ---@return table
            function Vela.type(fullName) end

            """);
        foreach (ApiClass item in api.Classes)
        {
            text.Append('\n');
            WriteClass(text, item);
        }

        return text.ToString();
    }

    private static void WriteClass(StringBuilder text, ApiClass item)
    {
        string table = TableOf(item);
        Summary(text, item.Summary);
        if (item.Kind == ApiKind.Enum)
        {
            text.Append(CultureInfo.InvariantCulture, $"---@enum {item.DefinitionName}\n{Assignment(item)}{{\n");
            foreach (ApiEnumValue value in item.EnumValues)
            {
                text.Append(CultureInfo.InvariantCulture, $"    {Key(value.Name)} = {value.Value},\n");
            }

            text.Append("}\n");
            // An enum is complete as a table of numbers, so nothing below applies to it.
            return;
        }

        if (item.Invoke is { } invoke)
        {
            // The class annotation below takes the definition name itself, so the function's
            // signature gets an alias with "Function" added.
            text.Append(CultureInfo.InvariantCulture, $"---@alias {item.DefinitionName}Function {FunctionType(invoke, self: null)}\n");
        }

        text.Append(CultureInfo.InvariantCulture, $"---@class {item.DefinitionName}");
        if (item.Base is { } parent)
        {
            text.Append(CultureInfo.InvariantCulture, $" : {parent.DefinitionName}");
        }

        text.Append('\n');
        foreach (ApiValue value in item.Fields)
        {
            text.Append(CultureInfo.InvariantCulture, $"---@field {Key(value.Name)} {value.Type.Definition}");
            text.Append(value.Summary is { } summary ? $" {OneLine(summary)}\n" : "\n");
        }

        foreach (ApiCall constructor in item.Constructors)
        {
            // Constructors are written as overloads of the class, which lets the editor accept a
            // call on the table itself. They have to stand before the assignment to belong to it.
            text.Append(CultureInfo.InvariantCulture, $"---@overload {FunctionType(constructor, self: null)}\n");
        }

        text.Append(Assignment(item)).Append("{}\n");
        foreach (ApiMethod method in item.Methods)
        {
            WriteMethod(text, item, table, method);
        }
    }

    private static void WriteMethod(StringBuilder text, ApiClass owner, string table, ApiMethod method)
    {
        // Lua has one function per name, so the first overload supplies the real signature and
        // summary, and the others become annotations above it. The list must hold at least one
        // call.
        ApiCall first = method.Overloads[0];
        text.Append('\n');
        Summary(text, first.Summary);
        foreach (ApiParameter parameter in first.Parameters)
        {
            string name = parameter.IsRest ? "..." : Name(parameter.Name) + (parameter.IsOptional ? "?" : "");
            text.Append(CultureInfo.InvariantCulture, $"---@param {name} {parameter.Type.Definition}\n");
        }

        foreach (ApiType result in first.Results)
        {
            text.Append(CultureInfo.InvariantCulture, $"---@return {result.Definition}\n");
        }

        foreach (ApiCall other in method.Overloads.Skip(1))
        {
            // An overload annotation has no colon form, so an instance method must spell out its
            // self parameter.
            text.Append(CultureInfo.InvariantCulture, $"---@overload {FunctionType(other, method.IsStatic ? null : owner.DefinitionName)}\n");
        }

        string separator = method.IsStatic ? "." : ":";
        string parameters = string.Join(", ", first.Parameters.Select(parameter => parameter.IsRest ? "..." : Name(parameter.Name)));
        // A name that is no identifier cannot follow a dot or colon. It is assigned through
        // brackets instead, where self has to be explicit: an instance method "end" with a
        // parameter "count" gives ["end"] = function(self, count) end.
        text.Append(Identifier(method.Name)
            ? $"function {table}{separator}{method.Name}({parameters}) end\n"
            : $"{table}[\"{method.Name}\"] = function({(method.IsStatic ? "" : parameters.Length > 0 ? "self, " : "self")}{parameters}) end\n");
    }

    /// <summary>
    /// With self given as "Vela.Clip", a string "path", an optional boolean "loop" and one integer
    /// result, this gives "fun(self: Vela.Clip, path: string, loop?: boolean): integer". Without
    /// results the colon and what follows are left out.
    /// </summary>
    private static string FunctionType(ApiCall call, string? self)
    {
        var parameters = call.Parameters.Select(parameter => parameter.IsRest
            ? $"...: {parameter.Type.Definition}"
            : $"{Name(parameter.Name)}{(parameter.IsOptional ? "?" : "")}: {parameter.Type.Definition}");
        if (self is not null)
        {
            parameters = parameters.Prepend($"self: {self}");
        }

        string results = call.Results.Count > 0 ? ": " + string.Join(", ", call.Results.Select(result => result.Definition)) : "";
        return $"fun({string.Join(", ", parameters)}){results}";
    }

    // A class that shares its name with another is no global of its own, and nor are the classes inside it.
    private static bool IsGlobal(ApiClass item) => !item.LuaName.StartsWith("Vela.type", StringComparison.Ordinal);

    /// <summary>
    /// A local's name cannot hold dots, so "Vela.Engine.Ui.Text" becomes "Vela_Engine_Ui_Text". The
    /// annotations keep the dotted name, and methods must be attached to the table under the name
    /// that Assignment gives it.
    /// </summary>
    private static string TableOf(ApiClass item) => IsGlobal(item) ? item.DefinitionName : item.DefinitionName.Replace('.', '_');

    private static string Assignment(ApiClass item) => IsGlobal(item) ? $"{item.DefinitionName} = " : $"local {TableOf(item)} = ";

    private static void Summary(StringBuilder text, string? summary)
    {
        if (summary is not null)
        {
            text.Append("---").Append(OneLine(summary)).Append('\n');
        }
    }

    /// <summary>
    /// A comment ends with its line, so the second line of a summary would be read as Lua code.
    /// </summary>
    private static string OneLine(string text) => text.ReplaceLineEndings(" ");

    private static bool Identifier(string name) => !Keywords.Contains(name) && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_');

    /// <summary>
    /// Arguments go by position, so a parameter can be renamed without changing the call: "end"
    /// becomes "end_".
    /// </summary>
    private static string Name(string name) => Identifier(name) ? name : name + "_";

    /// <summary>A table key or a field's name, bracketed when it is no plain name.</summary>
    private static string Key(string name) => Identifier(name) ? name : $"[\"{name}\"]";
}
