/*
 * Loads the program's assemblies and examines their static fields by reflection, failing for each
 * one that could carry changeable state between engines. Reason judges a field and returns null
 * when it is acceptable; NameOf gives the key under which Allowed may excuse it. Reflection cannot
 * show how an array was initialised or where a field stands, so Declaration looks up the declaring
 * line in the source text. The Samples class holds small fields on which the judgement itself is
 * tested.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Glimmora.Platform.Loop;

namespace Glimmora.Tests.Architecture;

/// <summary>
/// State that outlives a call lives with the engine: tests run engines side by side, and a plain static field is
/// shared by all of them. A static field is a constant, an <see cref="EngineLocal{T}"/>, an unchangeable value, or
/// one of the few process-wide ones listed here with the reason.
/// </summary>
public sealed partial class StaticStateTests
{
    // Process-wide on purpose: each is the same for every engine, or says which engine or flow is which.
    private static readonly Dictionary<string, string> Allowed = new(StringComparer.Ordinal)
    {
        ["Glimmora.Platform.Loop.EngineSlots.count"] = "the number of engine-local slots, handed out once per process",
        ["Glimmora.Platform.Loop.Engine.current"] = "the engine of each flow",
        ["Glimmora.Platform.Logging.Log.FlowSubscribers"] = "the log's listeners of each flow without an engine",
        ["Glimmora.Platform.Logging.Log.ConsoleOutput"] = "whether the process echoes its log, set by the program at launch",
        ["Glimmora.Platform.Objects.HookTable.Known"] = "which hooks each component type declares, found once per process",
        ["Glimmora.Platform.Assets.Json.Options"] = "the serializer's options, fixed at their first use",
        ["Glimmora.Content.Art.SpriteLibrary.ByName"] = "the sprite recipes by name, built once from fixed tables",
        ["Glimmora.Content.Templates.Characters.FighterAnimator.shared"] = "one controller for every fighter, never changed once built",
        ["Glimmora.Content.Templates.Characters.FighterAnimator.aiming"] = "one controller for every aiming fighter, never changed once built",
        ["Glimmora.Content.Templates.Npc.BonusChestLook.shared"] = "one controller for every bonus chest, never changed once built",
        ["Character.DamageTexts.minus"] = "the texts of damage amounts, each the same for every engine",
        ["Debuffs.CharacterDebuffs.Empty"] = "an empty list that is only ever enumerated",
    };

    /// <summary>
    /// One test case per assembly, so a failure in one does not hide those in the others.
    /// </summary>
    public static TheoryData<string> Assemblies => ["Glimmora.Platform", "Glimmora", "Glimmora.Content", "Glimmora.Desktop"];

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void No_static_field_holds_state_shared_by_the_engines(string assembly)
    {
        // Constants and generated members drop out first. DeclaredOnly reports a field at the type
        // that declares it and not again at each derived type.
        var offences =
            from type in Assembly.Load(assembly).GetTypes()
            where !IsGenerated(type)
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            where !field.IsLiteral && !IsGenerated(field) && Reason(field) is not null && !Allowed.ContainsKey(NameOf(field))
            select $"{Where(field)}: {NameOf(field)} ({field.FieldType.Name}) {Reason(field)}: make it an instance field, a const, "
                + "an EngineLocal behind a static face, or an unchangeable value (a readonly IReadOnlyList for a table)";

        var found = offences.ToArray();
        Assert.True(found.Length == 0, string.Join("\n", found));
    }

    /// <summary>
    /// The field names are looked up as strings in Samples, so renaming a field there means
    /// changing its row here.
    /// </summary>
    [Theory]
    [InlineData("Counter", "is not readonly")]
    [InlineData("Scratch", "is a buffer that every engine writes into")]
    [InlineData("Names", "holds a changeable List`1")]
    [InlineData("Table", null)]
    [InlineData("Steps", null)]
    [InlineData("Origin", null)]
    [InlineData("Title", null)]
    [InlineData("Slot", null)]
    public void The_scan_tells_shared_state_from_unchangeable_values(string field, string? reason) =>
        Assert.Equal(reason, Reason(typeof(Samples).GetField(field, BindingFlags.Static | BindingFlags.NonPublic)!));

    /// <summary>
    /// Why a field counts as shared state, or null if it does not. The order matters: a field that
    /// can be reassigned fails whatever its type, and arrays are settled by their declaration
    /// before IsUnchangeable, which would refuse them.
    /// </summary>
    private static string? Reason(FieldInfo field)
    {
        var type = field.FieldType;
        if (!field.IsInitOnly)
            return "is not readonly";
        if (type.IsArray)
            return IsSizedBuffer(field) ? "is a buffer that every engine writes into" : null;
        return IsUnchangeable(type, []) ? null : $"holds a changeable {type.Name}";
    }

    // A table lists its elements; an array made empty by its size is there to be written into.
    private static bool IsSizedBuffer(FieldInfo field) =>
        Declaration(field) is { } line && SizedArray().IsMatch(line.Text);

    /// <summary>
    /// Accepts value types as they are, a few known types, the listed read-only shapes, and
    /// concrete classes whose instance fields are all readonly and themselves unchangeable.
    /// List&lt;string&gt; fails because its own fields are reassigned as it grows. Other
    /// interfaces, abstract classes and arrays inside a class are refused. A type already in the
    /// seen set passes, which ends the recursion for classes that refer to themselves; a real
    /// failure still surfaces where that type was first entered.
    /// </summary>
    private static bool IsUnchangeable(Type type, HashSet<Type> seen) =>
        type.IsValueType || type.IsPrimitive || type == typeof(string) || type == typeof(Type)
        || typeof(Delegate).IsAssignableFrom(type) || typeof(System.Text.Encoding).IsAssignableFrom(type)
        || (type.IsGenericType && ReadOnlyShapes.Contains(type.GetGenericTypeDefinition()))
        || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(EngineLocal<>))
        || (type.IsClass && !type.IsArray && !type.IsAbstract && (!seen.Add(type) || InstanceFields(type).All(f => f.IsInitOnly && IsUnchangeable(f.FieldType, seen))));

    // Every field an instance carries, its base classes' private ones included.
    private static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        // GetFields leaves out the private fields of base classes, so each level is asked for its
        // own.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return field;
    }

    /// <summary>
    /// Open generic definitions, compared with the declared type of the field. A List&lt;int&gt;
    /// behind an IReadOnlyList&lt;int&gt; field passes, while a field declared as List&lt;int&gt;
    /// does not.
    /// </summary>
    private static readonly ImmutableHashSet<Type> ReadOnlyShapes =
    [
        typeof(IReadOnlyList<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyDictionary<,>), typeof(IReadOnlySet<>),
        typeof(IEnumerable<>), typeof(ImmutableArray<>), typeof(ImmutableHashSet<>), typeof(System.Collections.Frozen.FrozenDictionary<,>),
        typeof(System.Collections.Frozen.FrozenSet<>), typeof(System.Buffers.SearchValues<>),
    ];

    /// <summary>
    /// Backing fields of auto-properties are kept although they carry the attribute and start with
    /// '&lt;', since a static auto-property is state like any field.
    /// </summary>
    private static bool IsGenerated(MemberInfo member) =>
        member.IsDefined(typeof(CompilerGeneratedAttribute)) && !member.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
        || member.Name.StartsWith('<') && !member.Name.EndsWith(">k__BackingField", StringComparison.Ordinal);

    /// <summary>
    /// The same form as the keys of Allowed: namespace, type and field, with a property's name in
    /// place of its backing field. Reflection puts a plus sign between an outer and a nested type.
    /// </summary>
    private static string NameOf(FieldInfo field) => $"{field.DeclaringType!.FullName}.{Plain(field.Name)}";

    // An auto-property's field is named after the property.
    private static string Plain(string name) => BackingField().Match(name) is { Success: true } m ? m.Groups[1].Value : name;

    /// <summary>
    /// Without a matching source line the message points to the type instead.
    /// </summary>
    private static string Where(FieldInfo field) =>
        Declaration(field) is { } line ? $"{line.File}:{line.Number}" : field.DeclaringType!.FullName!;

    // The file and line that declare the field, found by its name next to "static" in a file that names its type.
    private static (string File, int Number, string Text)? Declaration(FieldInfo field)
    {
        // No '=', ';' or '(' may stand between "static" and the name, so a mention in an
        // initialiser or a parameter list is not taken for the declaration. The brace admits
        // properties.
        var pattern = new Regex($@"\bstatic\b[^=;(]*\b{Regex.Escape(Plain(field.Name))}\b\s*(=|;|{{)");
        var typeName = field.DeclaringType!.Name.Split('`')[0];
        foreach (var file in Sources.Value.Where(f => f.Text.Contains(typeName, StringComparison.Ordinal)))
            foreach (var (text, index) in file.Lines.Select((text, index) => (text, index)))
                if (pattern.IsMatch(text))
                    return (file.Path, index + 1, text);
        // With null, Where names the type and IsSizedBuffer answers false.
        return null;
    }

    /// <summary>
    /// This test folder is read along with the program's sources because the Scratch sample is
    /// recognised by its declaring line.
    /// </summary>
    private static readonly Lazy<(string Path, string Text, string[] Lines)[]> Sources = new(static () =>
    [
        .. from file in SourceTree.CSharpFiles("src").Concat(SourceTree.CSharpFiles("tests/Glimmora.Tests/Architecture"))
           let text = File.ReadAllText(file)
           select (Path.GetRelativePath(SourceTree.Root, file), text, text.Split('\n')),
    ]);

    /// <summary>
    /// Matches `= new float[4];` but neither a list of elements nor `new float[] { 1 }`. The size
    /// must be a single word or number.
    /// </summary>
    [GeneratedRegex(@"=\s*new\s+[\w.?<>]+\s*\[\s*\w+\s*\]\s*;")]
    private static partial Regex SizedArray();

    [GeneratedRegex(@"^<(\w+)>k__BackingField$")]
    private static partial Regex BackingField();

#pragma warning disable CS0169, CS0414, CS0649, IDE0044, IDE0051, IDE0052
    /// <summary>
    /// Read by reflection and, for arrays, through their source text, so each array declaration
    /// must stay on one line. The assembly scan does not reach these fields, as the test assembly
    /// is not in Assemblies.
    /// </summary>
    private static class Samples
    {
        private static int Counter;
        private static readonly float[] Scratch = new float[4];
        private static readonly float[] Steps = [0.1f, 0.2f];
        private static readonly List<string> Names = [];
        private static readonly IReadOnlyList<int> Table = [1, 2];
        private static readonly System.Numerics.Vector3 Origin = default;
        private static readonly string Title = "title";
        private static readonly EngineLocal<int> Slot = new(static () => 0);
    }
#pragma warning restore CS0169, CS0414, CS0649, IDE0044, IDE0051, IDE0052
}
