using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Glimmora.Platform.Assets;

namespace Weapon;

/// <summary>
/// Weapons as content authors them: one JSON data file per weapon under "Weapons/", its kind in the "kind" field
/// (first), every other field named as the weapon's own. Loading refuses a file with a field the kind does not
/// have (a misspelling would read as a silent default) and a weapon the game cannot fire, naming the file and the
/// field.
/// </summary>
public static class WeaponAssets
{
    public const string Folder = "Weapons";
    public const string KindField = "kind";

    public static string PathOf(string name) => Folder + "/" + name;

    /// <exception cref="InvalidDataException">The file is missing, malformed or describes an unusable weapon.</exception>
    public static WeaponBase Load(string name)
    {
        var path = PathOf(name);
        var text = Resources.LoadText(path) ?? throw new InvalidDataException($"{path}: no weapon file.");
        return Parse(path, text);
    }

    /// <exception cref="InvalidDataException">The text does not describe a usable weapon.</exception>
    public static WeaponBase Parse(string path, string text)
    {
        WeaponBase? weapon;
        try
        {
            using var document = JsonDocument.Parse(text);
            var unknown = new List<string>();
            FindUnknownFields(document.RootElement, typeof(WeaponBase), string.Empty, unknown);
            if (unknown.Count > 0)
                throw new InvalidDataException($"{path}: unknown field {string.Join(", ", unknown)}.");
            weapon = document.RootElement.Deserialize<WeaponBase>(Json.Options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: not a weapon ({e.Message}).", e);
        }
        if (weapon is null)
            throw new InvalidDataException($"{path}: empty.");
        var problems = weapon.Problems().ToList();
        if (problems.Count > 0)
            throw new InvalidDataException($"{path}: {string.Join("; ", problems)}.");
        return weapon;
    }

    private static void FindUnknownFields(JsonElement element, Type type, string at, List<string> unknown)
    {
        if (element.ValueKind == JsonValueKind.Array && ElementType(type) is { } itemType)
        {
            var i = 0;
            foreach (var item in element.EnumerateArray())
                FindUnknownFields(item, itemType, $"{at}[{i++}]", unknown);
            return;
        }
        if (element.ValueKind != JsonValueKind.Object || type.IsPrimitive || type.IsEnum || type == typeof(string))
            return;
        var concrete = KindOf(element, type) ?? type;
        foreach (var property in element.EnumerateObject())
        {
            if (property.NameEquals(KindField) && typeof(WeaponBase).IsAssignableFrom(type))
                continue;
            var name = at.Length == 0 ? property.Name : at + "." + property.Name;
            if (MemberType(concrete, property.Name) is { } memberType)
                FindUnknownFields(property.Value, memberType, name, unknown);
            else
                unknown.Add(name);
        }
    }

    /// <summary>The weapon kind the element's "kind" names, for elements read as a weapon.</summary>
    private static Type? KindOf(JsonElement element, Type type)
    {
        if (!typeof(WeaponBase).IsAssignableFrom(type) || !element.TryGetProperty(KindField, out var kind))
            return null;
        return typeof(WeaponBase).GetCustomAttributes<JsonDerivedTypeAttribute>()
            .FirstOrDefault(d => d.TypeDiscriminator as string == kind.GetString())?.DerivedType;
    }

    private static Type? MemberType(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        if (type.GetField(name, flags) is { } field && field.GetCustomAttribute<JsonIgnoreAttribute>() is null)
            return Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType;
        if (type.GetProperty(name, flags) is { SetMethod.IsPublic: true } property && property.GetCustomAttribute<JsonIgnoreAttribute>() is null)
            return Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
        return null;
    }

    private static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType() : type.IsGenericType ? type.GetGenericArguments()[0] : null;
}
