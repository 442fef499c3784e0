/*
 * Runs the binding generator in memory over short pieces of source and checks what it and the
 * compiler then report. Complaints is the shared path: it compiles a snippet against References,
 * lets BindingGenerator add its code, and returns the warnings and errors as text. One test hands
 * it a snippet full of awkward members and expects an empty list; the other expects exactly one
 * message per snippet.
 */
using System.Globalization;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Vela.Lua.Generator;

namespace Vela.Lua.Tests;

public sealed class GeneratorTests
{
    /// <summary>
    /// The host lists the assemblies it runs on in one string, split here by the platform's path
    /// separator. Only three are kept, so a snippet that uses a type from another assembly fails to
    /// compile, and that error shows up as a complaint.
    /// </summary>
    private static readonly MetadataReference[] References =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(path => Path.GetFileName(path) is "System.Runtime.dll" or "System.Private.CoreLib.dll" or "Vela.Lua.dll")
            .Select(path => MetadataReference.CreateFromFile(path)),
    ];

    [Fact]
    public void OddMembersCompileWithoutComplaint() => Assert.Empty(Complaints("""
        [assembly: LuaBoundTypes(typeof(System.Text.StringBuilder), typeof(DateTime), typeof(Outer<int>.Inner), typeof(Outer<>))]

        public class Outer<T> { public class Inner { public T[,] Grid; public (int a, T b)? Pair; public void Put(T item) { } } }

        [LuaBound]
        public unsafe class Odd : Outer<string>.Inner
        {
            public int @event;
            public required string Must { get; init; }
            public ref int Slot => ref @event;
            public Span<int> View => default;
            public string this[int row, string column] { get => ""; set { } }
            public static Odd operator +(Odd left, in int right) => left;
            public static explicit operator int(Odd odd) => 0;
            public new void Put(string item) { }
            public ReadOnlySpan<char> Trim(ReadOnlySpan<char> text, ref readonly long limit) => text;
            public T Find<T>(T* hint) where T : unmanaged => default;
            [Obsolete("Gone.", error: true)] public void Removed() { }
            [LuaHidden] public byte* Raw { get; set; }
        }

        [LuaBound]
        public static class Extras
        {
            extension(Odd odd) { public int Size => 0; public int Twice() => 0; }
        }
        """));

    /// <summary>
    /// Assert.Single carries the "once": a further warning from the compiler about the same snippet
    /// fails the row too. StartsWith leaves the end of a message free to change.
    /// </summary>
    [Theory]
    [InlineData("[LuaBound] public unsafe class A { public int* P { get; set; } }", "VLUA001 Scripts cannot use 'A.P' because 'int*' is a pointer; mark it [LuaHidden]")]
    [InlineData("[LuaBound] public class A { public void Fill(Span<int> s) { } }", "VLUA001 Scripts cannot use 'A.Fill(Span<int>)'")]
    [InlineData("[LuaBound] internal class A { }", "VLUA002 Scripts cannot reach 'A' because it is not public")]
    public void WhatCannotBeBoundIsReportedOnce(string source, string expected) =>
        Assert.StartsWith(expected, Assert.Single(Complaints(source)));

    private static IEnumerable<string> Complaints(string source)
    {
        // The usings go in front because C# wants them before assembly attributes and types.
        // Unsafe code must be allowed for the pointer members, and a library needs no entry point.
        var compilation = CSharpCompilation.Create(
            "Specimen",
            [CSharpSyntaxTree.ParseText("using System; using Vela.Lua;\n" + source)],
            References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true));
        // The updated compilation holds the generated code beside the snippet, so its diagnostics
        // cover both; the generator's own reports arrive separately and are joined below.
        CSharpGeneratorDriver.Create(new BindingGenerator()).RunGeneratorsAndUpdateCompilation(compilation, out var output, out var own);

        return own.Concat(output.GetDiagnostics())
            .Where(diagnostic => diagnostic.Severity >= DiagnosticSeverity.Warning)
            .Select(diagnostic => $"{diagnostic.Id} {diagnostic.GetMessage(CultureInfo.InvariantCulture)}");
    }
}
