namespace Nubrick.Helpers;

/// <summary>
/// Marks types we added to keep the code testable and readable, which the game's design does not name. They are
/// listed once, in "InHouseTypes.cs" at the root of the project, and the README's "Names that are ours" lists the same.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class InHouseAttribute(params Type[] types) : Attribute
{
    public IReadOnlyList<Type> Types { get; } = types;
}
