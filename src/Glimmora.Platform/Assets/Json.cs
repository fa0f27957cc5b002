using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Glimmora.Platform.Assets;

/// <summary>
/// The one JSON options set for every data asset, table and save: public fields as well as
/// properties, written base class first and in declaration order; enums as integers; missing keys
/// keep their defaults and unknown keys are ignored; no indentation; floats in invariant round-trip
/// form (NaN and infinities as "NaN", "Infinity", "-Infinity", so a stray NaN never fails a save).
/// Leave a member out with [JsonIgnore].
/// </summary>
public static class Json
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not JSON of this shape.</exception>
    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>
    /// Builds the reader's picture of each type, and of the types its members, items and subtypes hold, ahead of
    /// the first read, so that read does not pay for it. Safe on any thread; a type the reader refuses is left for
    /// its own read to report.
    /// </summary>
    public static void Prepare(IEnumerable<Type> types)
    {
        var seen = new HashSet<Type>();
        // In the order given (a stack hands back the last first), so the first to be read is the first ready.
        var pending = new Stack<Type>(types.Reverse());
        while (pending.TryPop(out var type))
        {
            if (seen.Add(type) && TryTypeInfo(type) is { } info)
                foreach (var held in Held(info))
                    pending.Push(held);
        }
    }

    private static JsonTypeInfo? TryTypeInfo(Type type)
    {
        try
        {
            return Options.GetTypeInfo(type);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    private static IEnumerable<Type> Held(JsonTypeInfo info)
    {
        foreach (var property in info.Properties)
            yield return property.PropertyType;
        if (info.ElementType is { } element)
            yield return element;
        if (info.KeyType is { } key)
            yield return key;
        foreach (var derived in info.PolymorphismOptions?.DerivedTypes ?? [])
            yield return derived.DerivedType;
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = false,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { InDeclarationOrder } },
        };
        options.MakeReadOnly();
        return options;
    }

    // The reflection resolver lists the most derived class's members first; put them in source order.
    private static void InDeclarationOrder(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object || typeInfo.Properties.Count < 2)
            return;
        var ordered = typeInfo.Properties
            .OrderBy(p => p.Order)
            .ThenBy(p => InheritanceDepth((p.AttributeProvider as MemberInfo)?.DeclaringType))
            .ThenBy(p => (p.AttributeProvider as MemberInfo)?.MetadataToken ?? int.MaxValue)
            .ToList();
        typeInfo.Properties.Clear();
        foreach (var property in ordered)
            typeInfo.Properties.Add(property);
    }

    private static int InheritanceDepth(Type? type)
    {
        var depth = 0;
        for (var current = type?.BaseType; current != null; current = current.BaseType)
            depth++;
        return depth;
    }
}
