using System.Collections;
using System.Reflection;
using Data;
using Glimmora.Content.Windows;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace Glimmora.Tests.Content;

/// <summary>The built window layouts: every editor field filled, and an order the windows manager can search.</summary>
public sealed class WindowLayoutTests : IDisposable
{
    // Fields a layout may leave empty: the ways of paying a pay control does not offer, the number label of a bar
    // that shows none, and what the game itself fills in at run time.
    private static readonly HashSet<string> Optional =
    [
        "PaymentButtonView.defaultButton", "PaymentButtonView.adsButton", "PaymentButtonView.goldButton",
        "PaymentButtonView.diamondButton", "PaymentButtonView.goldText", "CMBarView.text",
        "HealthBar.character", "TargetMarkerController.target",
    ];

    private readonly GameHost host = new();
    private readonly WindowView[] windows;

    public WindowLayoutTests()
    {
        GameDataLoader.LoadAll();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        windows = WindowLayouts.BuildAll(canvas.Transform, developerPanel: true);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_component_field_of_every_built_view_is_set()
    {
        var missing = new List<string>();
        foreach (var window in windows)
            foreach (var component in window.Object.GetComponentsInChildren<Component>(includeInactive: true))
                missing.AddRange(UnsetFields(component, component, PathOf(component)));

        Assert.True(missing.Count == 0, "Unset fields:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Asking_the_manager_for_any_window_type_finds_the_window_of_exactly_that_type()
    {
        for (var i = 0; i < windows.Length; i++)
        {
            var type = windows[i].GetType();
            var first = windows.First(type.IsInstanceOfType);
            Assert.Same(windows[i], first);
        }
    }

    // Component-valued fields (and arrays or lists of them) of the game's own classes, and of the plain editor
    // objects they hold, must point somewhere.
    private static IEnumerable<string> UnsetFields(object owner, Component at, string path)
    {
        foreach (var field in owner.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.DeclaringType?.Assembly != typeof(View).Assembly)
                continue;
            var value = field.GetValue(owner);
            var name = $"{field.DeclaringType.Name}.{field.Name}";
            if (IsReference(field.FieldType) && !Optional.Contains(name) && !IsSet(value))
                yield return $"{path}: {name}";
            else if (IsEditorObject(field.FieldType) && value is not null)
                foreach (var inner in UnsetFields(value, at, $"{path}/{field.Name}"))
                    yield return inner;
        }
    }

    private static bool IsReference(Type type) =>
        typeof(Component).IsAssignableFrom(type) || type == typeof(SceneObject) || ElementType(type) is { } element && IsReference(element);

    private static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType() : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    private static bool IsSet(object? value) => value switch
    {
        null => false,
        IList list => list.Count > 0 && list.Cast<object?>().All(item => item is not null),
        _ => true,
    };

    // A plain object of the game's interface kept inside a component (a marker controller, say): its fields count too.
    private static bool IsEditorObject(Type type) =>
        type.IsClass && !typeof(Component).IsAssignableFrom(type) && type.Assembly == typeof(View).Assembly &&
        type.Namespace?.StartsWith("UI", StringComparison.Ordinal) == true;

    private static string PathOf(Component component)
    {
        var names = new List<string>();
        for (var t = component.Transform; t is not null; t = t.Parent)
            names.Add(t.Object.Name);
        names.Reverse();
        return $"{string.Join("/", names)} ({component.GetType().Name})";
    }
}
